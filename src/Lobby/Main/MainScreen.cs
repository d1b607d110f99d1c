using Velmora.DailyMissions;

namespace DezeZudirov.UIScripts;

/// <summary>The root of the lobby: the story's bonsai, its progress and picture, and the way to the next level.</summary>
public sealed partial class MainScreen : UIBaseScreenGridwalker
{
    private readonly ServiceStories _stories = ServiceLocator.Get<ServiceStories>();
    private readonly ServiceTransition _transition = ServiceLocator.Get<ServiceTransition>();
    private readonly ServiceDailyMissions _missions = ServiceLocator.Get<ServiceDailyMissions>();
    private UILobbyBackground? _background;
    private UIBonsaiView? _bonsaiView;
    private bool _isFlyInDue;

    /// <summary>The next showing plays the background's parallax and then the fly-in.</summary>
    public bool IsFirstShow { get; private set; } = true;

    public void InstantiateBackground(Template<UILobbyBackground>? template)
    {
        if (template?.Invoke() is not { } background || background.eStory == _background?.eStory)
            return;

        // The bonsai stands on the background and goes with it.
        _background?.Object.Destroy();
        (_background, _bonsaiView) = (_backRoot.Add(background), null);
        IsFirstShow = true;
    }

    public void InstantiateBonsai(Template<UIBonsaiView>? template)
    {
        if (_background == null || template?.Invoke() is not { } bonsai || bonsai.eStory == _bonsaiView?.eStory)
            return;

        _bonsaiView?.Object.DestroySafe();
        _bonsaiView = _background.BonsaiRoot.Add(bonsai);
    }

    public void InstantiateHero(Template<UIHeroView>? template) => _bonsaiView?.InstantiateHero(template);

    /// <summary>The arrival in the lobby: the scenery settles, then the controls come in, then the last win's gains.</summary>
    public void FirstOpen()
    {
        ReyCastBlockOff();
        UpdateStoryAndChapterNames();
        OpenScenery(() =>
        {
            _player.Play(ClipShow);
            StartRoutine(_player.WhilePlaying(EffectsShow));
            UIScreenRecorder.BottomPanelShow();
        });
        CheckProgress();
        CheckDailyMissionNotify();
    }

    public override void PrepareToShow(bool fromBack)
    {
        ReyCastBlockOff();
        _puzzleView.DisableNotification();
        UpdateStoryAndChapterNames();
        _background?.PrepareToShow();
        _backGroup.Alpha = 0f;
        CheckDailyMissionNotify();
        base.PrepareToShow(fromBack);
    }

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        ReyCastBlockOff();
        CheckProgress();
        _backGroup.TweenAlpha(1f, SceneryFadeSeconds);
        if (IsFirstShow)
            OpenScenery(EffectsShow);

        base.UIShow(fromBack, callback);
    }

    public override void UIHide(Action? callback = null)
    {
        // A player who leaves before the fly-in has begun gets it on coming back.
        IsFirstShow |= _isFlyInDue;
        StopAllRoutines();
        _background?.PrepareToHide();

        // Completing a tween may append the next one.
        for (var i = 0; i < _tweeners.Count; i++)
            _tweeners[i].Complete();

        _tweeners.Clear();
        base.UIHide(callback);
    }

    public void UIContinueStoryClick()
    {
        ReyCastBlockOn();
        _transition.SelectNextLevel();
        UIScreenRecorder.Show<PreLevelScreen>();
    }

    public void UIStoryViewerClick()
    {
        ReyCastBlockOn();
        _puzzleView.DisableNotification();
        _transition.StoryForShowParts = _transition.CurrentStory;
        UIScreenRecorder.Show<StoriesViewerScreen>();
    }

    public void UIProgressClick()
    {
        ReyCastBlockOn();
        UIScreenRecorder.Show<StoryProgressScreen>();
    }

    protected override void OnEnable() => _missions.OnMissionClaim += CheckDailyMissionNotify;

    protected override void OnDisable() => _missions.OnMissionClaim -= CheckDailyMissionNotify;

    private void OpenScenery(Action then)
    {
        (IsFirstShow, _isFlyInDue) = (false, true);
        _bonsaiView?.UIShow(fromBack: false, null);
        if (_background != null)
            _background.PlayParallax(then);
        else
            then();
    }

    /// <summary>Names the current story and its furthest open chapter; the lobby calls it again when the story changes.</summary>
    public void UpdateStoryAndChapterNames()
    {
        var story = _transition.GetCurrentStory();
        _storyName.Text = UtilitsLanguage.GetLocalizedStoryName(story.eStory);
        var open = story.Chapters.Where(chapter => chapter.ChapterState != EStoryChapterState.Lock);
        if (open.MaxBy(chapter => chapter.Chapter) is { } reached)
            _chapterName.Text = UtilitsLanguage.GetLocalizedStoryName(reached.ChapterNameKey);
    }
}
