/*
 * Shows the selected level and starts it if the player has the energy. PrepareToShow fills the
 * card and begins to watch the energy, UIShow opens the input after a short settling time, and
 * UIPlayClick pays and loads the game scene. The watch ends on hiding, disabling or playing. The
 * level is read from ServiceTransition each time, so it must be selected before this screen is
 * asked for.
 */
namespace DezeZudirov.UIScripts;

/// <summary>The card of the selected level: what it costs, what it pays and what waits in it.</summary>
public sealed partial class PreLevelScreen : UIBaseScreenGridwalker
{
    /// <summary>
    /// How long the reward and challenge rows may arrange themselves before their layouts are
    /// switched off and input is let through.
    /// </summary>
    private const float SettleSeconds = 0.1f;
    private const float MusicFadeSeconds = 1f;

    private readonly ServiceEnergy _serviceEnergy = ServiceLocator.Get<ServiceEnergy>();
    private readonly ServiceTransition _transition = ServiceLocator.Get<ServiceTransition>();
    private UIPreLevelBackground? _background;

    private StoryLevelModel Level => _transition.SelectedLevel ?? throw new InvalidOperationException("No level is selected");

    public void InstantiateBackground(Template<UIPreLevelBackground>? template)
    {
        // Scenery of the story already shown is kept. With no scenery yet the comparison is
        // against null, so the first one passes.
        if (template?.Invoke() is not { } background || background.eStory == _background?.eStory)
            return;

        _background?.Object.Destroy();
        _background = _backgroundRoot.Add(background);
    }

    public override void PrepareToShow(bool fromBack)
    {
        ReyCastBlockOn();
        // The layouts must be on before Setup adds new children, because UIShow left them off the
        // last time.
        _gridRewards.Enabled = _gridChallenges.Enabled = true;
        // Removed before it is added, so that preparing the screen again cannot leave two
        // subscriptions.
        StopWatchingEnergy();
        PersistentRoot.Instance.Updated30 += ShowWhetherAffordable;
        Setup(Level);
        _background?.PrepareToShow(fromBack: false);
        // Always prepared as if newly opened, so coming back from another screen also starts
        // fresh.
        base.PrepareToShow(fromBack: false);
    }

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        _background?.UIShow(fromBack: false, null);
        base.UIShow(fromBack, callback);
        PersistentRoot.Delay(this, () =>
        {
            _gridRewards.Enabled = _gridChallenges.Enabled = false;
            ReyCastBlockOff();
        }, SettleSeconds);
    }

    public override void UIHide(Action? callback = null)
    {
        StopWatchingEnergy();
        base.UIHide(callback);
    }

    public override void ReyCastBlockOff()
    {
        // The hand appears at the moment the button can be tapped, and not at all once that step
        // is done.
        LobbyHint.Once(ETutorialGrid.IsPreLevelScreen, _playBtn);
        base.ReyCastBlockOff();
    }

    public void UIPlayClick()
    {
        // Blocks a second tap that would pay twice. The block is lifted only on refusal; after
        // payment it stays while the scene loads.
        ReyCastBlockOn();
        if (!_serviceEnergy.CanUseEnergy(Level.Reward.Energy))
        {
            UIScreenRecorder.ShowPopUp<NotEnoughEnergy>();
            ReyCastBlockOff();
            return;
        }

        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        // Stopped before paying, or the cost could turn red because of this very payment.
        StopWatchingEnergy();
        _serviceEnergy.UseEnergy(Level.Reward.Energy);
        SoundManager.StopMusic(MusicFadeSeconds);
        SceneLoader.LoadScene(Scenes.GameLevel);
    }

    public void UIChangeHero() => UIScreenRecorder.Show<LimbScreen>();

    protected override void OnDisable() => StopWatchingEnergy();

    private void StopWatchingEnergy()
    {
        // May be called at any time: removing a handler that is not subscribed does nothing.
        if (PersistentRoot.Exist)
            PersistentRoot.Instance.Updated30 -= ShowWhetherAffordable;
    }

    /// <summary>
    /// Polled, because energy can return while the card is open.
    /// </summary>
    private void ShowWhetherAffordable() => _energyLabel.Color = _serviceEnergy.CanUseEnergy(Level.Reward.Energy) ? _normal : _notEn;

    private void Setup(StoryLevelModel level)
    {
        _titleLabel.Text = UtilitsLanguage.Level(level.Level);
        _energyLabel.Text = level.Reward.Energy.ToString();
        ShowWhetherAffordable();
        _starsView.SetupCount(level.Stars);
        ShowRewards(level);
        ShowChallenges(level);

        // A null anywhere along these paths makes the pattern false, so the boss stays hidden.
        var hasForestBoss =
            level is { StoryChapter.Story.eStory: EStory.MistyForest, DifficultModel.BalanceBoss.BossType: not EBossType.None };
        _forestBoss.SetActive(hasForestBoss);
        if (hasForestBoss)
            SoundManager.PlaySound(Sounds.Psychopomps.psychopomps_voice_1);
    }

    private void ShowRewards(StoryLevelModel level)
    {
        var root = _gridRewards.Object;
        // The rows are rebuilt from nothing, as they still hold the views of the level shown
        // before.
        root.DestroyTransformChildren();
        root.Add(new UIRewardStarsView()).Setup(level);
        if (!level.Reward.OneTimeRewardReceived)
            root.Add(new UIRewardOneTimeView()).Setup(level);
        // The story part is left out only when it is received and the reward gives gems for it; if
        // just one of these holds, it is shown.
        if (level.StoryPart is { } part && !(part.IsReceived && level.Reward.GemsFromStoryPart))
            root.Add(new UIRewardStoryPart()).Setup(level);
    }

    private void ShowChallenges(StoryLevelModel level)
    {
        var root = _gridChallenges.Object;
        root.DestroyTransformChildren();
        // One view for each kind of enemy, passing over the None key; obstacles share a single
        // view whatever their count.
        foreach (var kind in level.DifficultModel.Enemies.Keys.Where(kind => kind != EGhostType.None))
            root.Add(new UIChallengeView()).SetupEnemies(kind, level.DifficultValue);
        if (level.DifficultModel.ObstaclesCount != 0)
            root.Add(new UIChallengeView()).SetupObstacles(level.StoryChapter.Story.eStory);
    }
}
