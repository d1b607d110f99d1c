namespace DezeZudirov.UIScripts.Base;

/// <summary>
/// Shows a rewarded video for a screen. The answer may come at once, or while the game is paused; the screen hears of it in a
/// later frame of a running game, even if it has been hidden meanwhile.
/// </summary>
public sealed class RewardedVideo(Component owner)
{
    /// <summary>While it is true, further requests are ignored.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>Tells the log that the game was paused or resumed, for the answer waits on that.</summary>
    public void LogPause(bool paused) => Log.Error($"{owner.GetType().Name}:OnPause {paused}");

    /// <param name="onAnswer">Runs the moment the answer comes, whatever it is.</param>
    public void Show(Action onReward, Action onFailure, Action? onAnswer = null)
    {
        if (IsWaiting)
            return;

        IsWaiting = true;
        bool? rewarded = null;
        ServiceLocator.Get<ServiceAds>().ShowVideo(result =>
        {
            onAnswer?.Invoke();
            rewarded ??= result;
        });
        PersistentRoot.Instance.StartRoutine(Await());

        IEnumerator Await()
        {
            yield return Wait.Until(() => owner.IsDestroyed || (rewarded != null && !GameLoop.IsPaused));
            IsWaiting = false;
            if (!owner.IsDestroyed)
                (rewarded == true ? onReward : onFailure)();
        }
    }
}
