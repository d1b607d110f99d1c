namespace CoreGame;

/// <summary>What the win and the lose screen share: playing the level again for energy, which a video can pay, or leaving.</summary>
public abstract class LevelEndScreen : UIBaseScreenGridwalker
{
    private const float RetryMusicFade = 0.5f;
    private const float LeaveMusicFade = 1f;

    private readonly Image _scenery = Kit.Backdrop();
    private readonly PriceTag _energy = Kit.Price(EResourceType.Energy);
    private readonly RewardedVideo _video;

    protected LevelEndScreen() => _video = new RewardedVideo(this);

    protected static ServiceTransition Transition => ServiceLocator.Get<ServiceTransition>();

    protected abstract string NotEnoughEnergyText { get; }

    protected abstract string AdsSuccessText { get; }

    protected abstract string AdsErrorText { get; }

    protected virtual AudioClip RetrySound => Sounds.UIBase.ui_click;

    private static ServiceEnergy Energy => ServiceLocator.Get<ServiceEnergy>();

    private static int RetryCost => Transition.SelectedLevel?.Reward.Energy ?? 0;

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        if (Transition.SelectedLevel is { } level)
            _scenery.Sprite = SceneryOf(level);

        _energy.Set(RetryCost).Object.SetActive(Transition.SelectedLevel != null);
        ReyCastBlockOff();
        base.UIShow(fromBack, callback);
    }

    /// <summary>Has the scenery's bitmap made while the level ends, since it is too large to make in the frame that first shows it.</summary>
    public virtual void Foresee()
    {
        if (Transition.SelectedLevel is not { } level)
            return;

        _scenery.Sprite = SceneryOf(level);
        Layout.Update(Object);
        _scenery.Prepare();
    }

    public void UIRetry()
    {
        ReyCastBlockOn();
        if (Energy.CanUseEnergy(RetryCost))
        {
            Energy.UseEnergy(RetryCost);
            Depart(Scenes.GameLevel, RetrySound, RetryMusicFade);
        }
        else
        {
            SoundManager.PlaySound(Sounds.UI.ui_popup_show_negative);
            ServicePopup.ButtonsOkCancel(NotEnoughEnergyText, WatchVideo, ReyCastBlockOff);
        }
    }

    public void UILeave()
    {
        ReyCastBlockOn();
        Depart(Scenes.MainMenu, Sounds.UIBase.ui_click, LeaveMusicFade);
    }

    protected abstract void LogVideo();

    private static Sprite? SceneryOf(StoryLevelModel level) => Sprite.Load($"UI/{level.StoryChapter.Story.eStory}/PreLevelBack");

    protected virtual void Depart(Scenes scene, AudioClip sound, float musicFade)
    {
        SoundManager.PlaySound(sound);
        SoundManager.StopMusic(musicFade);
        LevelExit.To(scene);
    }

    /// <summary>The story's path, seen so close that the hero can stand on it in the middle of the screen.</summary>
    protected SceneObject Scenery(Color light) => _scenery.Tinted(light).Stretched(-135f, -470f, -135f, -10f);

    protected SceneObject Buttons(string leaveTerm, ButtonColor leave, ButtonColor retry) => Kit.Row(
        Kit.Button([Kit.Term("Level HUD/retry", Theme.Heading), _energy], UIRetry, retry)
            .Named("Retry").Sized(478f, 140f),
        Kit.Button([Kit.Icon("Icons/Home"), Kit.Term(leaveTerm, Theme.Heading)], UILeave, leave)
            .Named("Leave").Sized(478f, 140f));

    private void WatchVideo()
    {
        // Energy may have come back while the question was on the screen.
        var missing = Math.Max(0, RetryCost - Energy.CurrentEnergy);
        _video.Show(
            onReward: () => ServicePopup.ButtonsOk(AdsSuccessText, () =>
            {
                Energy.AddEnergy(missing);
                ReyCastBlockOff();
            }),
            onFailure: () => ServicePopup.ButtonsOk(AdsErrorText, ReyCastBlockOff),
            onAnswer: LogVideo);
    }
}
