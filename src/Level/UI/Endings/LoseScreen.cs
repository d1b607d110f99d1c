/*
 * Ends a failed level: swaps the music for a looping sound, logs the failure, grants the
 * consolation coins and then lets the base class show the screen. Retrying and leaving both pass
 * through Depart, which silences the loop before the scene changes. OnDestroy does the same for
 * exits that bypass the buttons.
 */
namespace CoreGame;

/// <summary>Closes a lost level, with a few coins for consolation.</summary>
public sealed partial class LoseScreen : LevelEndScreen
{
    private const int CoinsPerDifficulty = 25;
    private const float MusicFade = 3f;

    private Audio? _playSound;

    protected override string NotEnoughEnergyText => UtilitsLanguage.LoseScreenNotEnoughEnergy;

    protected override string AdsSuccessText => UtilitsLanguage.LoseScreenAdsSuccess;

    protected override string AdsErrorText => UtilitsLanguage.LoseScreenAdsError;

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        // A second call while the screen is up would start another loop and grant the coins again.
        // The callback is not invoked in that case.
        if (Object.IsActive)
            return;

        SoundManager.StopMusic(MusicFade);
        _playSound = SoundManager.PlaySound(Sounds.UI.ui_lose_screen_loop, loop: true);
        if (Transition.SelectedLevel is { } level)
        {
            ServiceAnalytics.LogEventLevelEndFailed(level);
            // One amount feeds both the label and GameOverLevel, so the number shown is the number
            // passed on.
            var coins = Amounts.Scale(CoinsPerDifficulty, level.DifficultValue);
            Utilits.SetValueText(_rewards, coins);
            Transition.GameOverLevel(coins);
        }

        base.UIShow(fromBack, callback);
    }

    protected override void LogVideo() => ServiceAnalytics.LogEventLoseAds();

    protected override void Depart(Scenes scene, AudioClip sound, float musicFade)
    {
        StopLoop();
        base.Depart(scene, sound, musicFade);
    }

    protected override void OnCreate()
    {
        foreach (var eye in _eyes)
            Blink(eye);
    }

    // The exit question, asked just before the hero fell, can end the scene without either button.
    protected override void OnDestroy()
    {
        StopLoop();
        base.OnDestroy();
    }

    private static void Blink(SceneObject eye)
    {
        var openness = Chance.Range(0, 2);
        eye.LocalScale = eye.LocalScale with { Y = openness };
        // The target is the opposite height: an eye that starts at 0 opens to 1, and one that
        // starts at 1 shuts to 0. The yoyo then repeats it, and the random length and delay keep
        // the eyes out of step.
        eye.TweenScale(eye.LocalScale with { Y = 1 - openness }, Chance.Range(0.5f, 0.75f))
            .Looped(yoyo: true).Eased(Ease.InOutQuad).Delayed(Chance.Range(0.9f, 2f));
    }

    private void StopLoop()
    {
        // Clearing the field makes a repeat call harmless, as when OnDestroy follows Depart.
        _playSound?.Stop();
        _playSound = null;
    }
}
