/*
 * Ties one level's model to its map button, choosing the lock shade it wears and what a tap on it
 * does. Setup has to come first, because the state checks read both LevelModel and ChapterView.
 * UpdateView then sets the shade at once, while ActivateChapterState and Activate fade it when the
 * chapter or the level opens.
 */
namespace DezeZudirov.UIScripts;

/// <summary>A level's button on the map, with its stars and chests.</summary>
public abstract partial class UIStoryProgressLevelView : Component
{
    private const float BounceScale = 1.2f;
    private const float BounceSeconds = 0.2f;
    private const float BounceBackDelay = 0.25f;

    public StoryLevelModel LevelModel { get; private set; } = null!;

    public StoryProgressChapterView ChapterView { get; private set; } = null!;

    public bool DoubleTapPrevent { get; private set; }

    /// <summary>Lets a tap open the level even while it is locked.</summary>
    public bool IsTest { get; set; }

    public SceneObject Rect => Object;

    /// <summary>
    /// Openness is defined by exclusion: a state added to the enum counts as open unless it is
    /// listed here.
    /// </summary>
    protected bool IsOpen => LevelModel.LevelState is not (EStoryLevelState.Lock or EStoryLevelState.ReadyToUnlock);

    /// <summary>The tint while the chapter is open and the level is not.</summary>
    protected virtual Color WaitingTint => LockShade.UnActive;

    private bool IsChapterOpen => ChapterView.Chapter.ChapterState == EStoryChapterState.Unlock;

    public void Setup(StoryLevelModel level, StoryProgressChapterView chapter)
    {
        (LevelModel, ChapterView) = (level, chapter);
        Object.Named($"Level{level.Level}");
        _starsView.SetupCount(level.Stars);
        UpdateView();
        SetupName();
    }

    public virtual void UpdateView()
    {
        // Re-arms the button after UIClick has opened a level. An open level then returns with its
        // shade untouched.
        DoubleTapPrevent = false;
        if (IsOpen)
            return;

        if (IsChapterOpen)
            UnActiveHalfState();
        else
            UnActiveState();
    }

    /// <summary>The level's chapter has just opened.</summary>
    public void ActivateChapterState()
    {
        if (LevelModel.LevelState == EStoryLevelState.ReadyToUnlock)
        {
            // A level that was waiting for its chapter is unlocked now: the grey goes at once and
            // just the tint fades.
            MarkLevelUnlocked();
            Shade.Set(0f, LockShade.UnActive);
            Shade.FadeTo(0f, LockShade.Active);
        }
        else if (!IsOpen)
        {
            Shade.FadeTo(LockShade.HalfGrey, WaitingTint);
        }
    }

    public void Activate()
    {
        MarkLevelUnlocked();
        Shade.FadeTo(0f, LockShade.Active);
        Object.TweenScale(BounceScale, BounceSeconds);
        // The growth takes 0.2 s and the return starts at 0.25 s, so the two scale tweens don't
        // overlap.
        Object.TweenScale(1f, BounceSeconds).Delayed(BounceBackDelay);
    }

    public void UIClick()
    {
        if (DoubleTapPrevent)
            return;

        // The chapter is checked before the level, so in a closed chapter the chapter shakes, not
        // the button. IsTest skips both checks.
        if (!IsTest && !IsChapterOpen)
        {
            ChapterView.Shake();
        }
        else if (!IsTest && !IsOpen)
        {
            _shake.Begin();
        }
        else
        {
            DoubleTapPrevent = true;
            // Show is given no level, so the choice must be stored in the service beforehand.
            ServiceLocator.Get<ServiceTransition>().SelectedLevel = LevelModel;
            UIScreenRecorder.Show<PreLevelScreen>();
        }
    }

    protected abstract void SetupName();

    private void UnActiveState() => Shade.Set(LockShade.Grey, LockShade.UnActive);

    private void UnActiveHalfState() => Shade.Set(LockShade.HalfGrey, WaitingTint);

    protected virtual void MarkLevelUnlocked() => ServiceLocator.Get<ServiceStories>().MarkLevelUnlocked(LevelModel);

    protected override void OnCreate() => Localization.Changed += SetupName;

    protected override void OnDestroy() => Localization.Changed -= SetupName;
}
