/*
 * Builds the map of a story, scrolls it to the chapter that matters and plays what is ready to
 * open. PrepareToShow builds or refreshes the chapter blocks, and UIShow then runs PlayUnlocks,
 * which scrolls, delays each opening and finally gives input back through ReyCastBlockOff.
 * OnLayout culls the blocks whenever the scroll offset has changed. _scrollPos holds the chapter
 * to scroll to, and may be kept from one showing to the next.
 */
namespace DezeZudirov.UIScripts;

/// <summary>The map of the current story. Here the chapters and levels that a win has made ready are seen to open.</summary>
public sealed partial class StoryProgressScreen : UIBaseScreenGridwalker
{
    private const float ScrollSeconds = 0.8f;
    private const float UnlockDelay = 1f;
    private const float ChapterUnlockSeconds = 1.6f;

    /// <summary>A longer way is skipped, so that the map glides instead of flickering past.</summary>
    private const float LongestScroll = 1800f;

    private readonly List<StoryProgressChapterView> _elements = [];
    private StoryModel? _loadedBalanceStory;
    private StoryProgressChapterView? _scrollPos;
    private Tween? _scroll;
    private float? _culledAt;

    private IEnumerable<UIStoryProgressLevelView> Buttons =>
        _elements.SelectMany(block => block.Levels).Concat<UIStoryProgressLevelView>(_elements.SelectMany(block => block.Bosses));

    public override void PrepareToShow(bool fromBack)
    {
        var story = ServiceLocator.Get<ServiceTransition>().GetCurrentStory();
        if (!fromBack)
        {
            // Input stays blocked until PlayUnlocks ends it, which likewise runs only when the
            // screen is not come back to.
            ReyCastBlockOn();
            _starsCountLabel.Text = $"{story.CurrentStars}/{story.TotalStars}";
        }

        // The same story keeps its blocks. Before the first build nothing is loaded, so the
        // comparison fails and the map is built.
        if (story.eStory == _loadedBalanceStory?.eStory)
            UpdateStory();
        else
            BuildStory(story);

        _titleLabel.Text = UtilitsLanguage.GetLocalizedStoryName(story.eStory);
        base.PrepareToShow(fromBack);
    }

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        if (!fromBack)
            PlayUnlocks();

        base.UIShow(fromBack, callback);
    }

    public override void ReyCastBlockOff()
    {
        // The hint depends on which levels are in view, so it waits for the map to stop.
        if (_scroll is { IsActive: true })
            _scroll.Then(PointAtALevel);
        else
            PointAtALevel();

        base.ReyCastBlockOff();
    }

    /// <summary>The next showing builds the map anew.</summary>
    public void DestroyAllElements()
    {
        // With _culledAt cleared below, the next layout culls the new blocks even at the same
        // offset.
        _elements.ForEach(block => block.Object.DestroySafe());
        _elements.Clear();
        (_loadedBalanceStory, _scrollPos, _culledAt) = (null, null, null);
    }

    // After the scroll view has coasted, so that nothing comes into view a frame late.
    protected override void OnLayout()
    {
        if (_culledAt == _scrollRect.Offset)
            return;

        _culledAt = _scrollRect.Offset;
        foreach (var block in _elements)
            block.Cull(_scrollRect.Viewport.WorldRect);
    }

    protected override void OnDisable() => _scroll?.Kill();

    private void BuildStory(StoryModel story)
    {
        DestroyAllElements();
        _loadedBalanceStory = story;
        var depth = 0f;
        foreach (var chapter in story.Chapters)
            depth += BuildChapter(chapter, depth).Rect.Size.Y;

        _contentRoot.SizeDelta = _contentRoot.SizeDelta with { Y = depth };
        _scrollRect.Progress = 0f;
    }

    private StoryProgressChapterView BuildChapter(StoryChapterModel chapter, float depth)
    {
        var block = _contentRoot.Add(new StoryProgressChapterView().Anchored(Anchor.Top, 0f, -depth));
        _elements.Add(block);
        // Must come before the levels: it hangs the banner at _trailEnd, which every level then
        // moves on.
        block.Setup(chapter);
        foreach (var level in chapter.StoryLevels)
        {
            if (level.DifficultModel.BalanceBoss != null)
                block.AddBoss(BuildLevel(new StoryProgressLevelBossView(), level, block));
            else
                block.AddLevel(BuildLevel(new StoryProgressLevelView(), level, block));
        }

        return block;
    }

    private static T BuildLevel<T>(T button, StoryLevelModel level, StoryProgressChapterView block) where T : UIStoryProgressLevelView
    {
        // Comes before AddLevel or AddBoss, since Place reads the button's LevelModel.
        button.Setup(level, block);
        return button;
    }

    private void UpdateStory()
    {
        _elements.ForEach(block => block.UpdateView());
        foreach (var button in Buttons)
            button.UpdateView();
    }

    private void PlayUnlocks()
    {
        var opening = _elements.FindAll(block => block.Chapter.ChapterState == EStoryChapterState.ReadyToUnlock);
        // The last chapter about to open wins, then the one kept from an earlier showing, then the
        // highest that is unlocked. With none of these it stays null and nothing scrolls.
        _scrollPos = opening.LastOrDefault() ?? _scrollPos
            ?? _elements.Where(block => block.Chapter.ChapterState == EStoryChapterState.Unlock)
                .MaxBy(block => block.Chapter.Chapter);
        // Levels wait only if there is a scroll to watch.
        var levelDelay = TryScroll() ? UnlockDelay : 0f;
        if (opening.Count > 0)
        {
            opening.ForEach(block => PersistentRoot.Delay(block, block.Activate, UnlockDelay));
            // Chapters open after 1 second and input returns at 1.6, so their opening is seen
            // undisturbed.
            PersistentRoot.Delay(this, ReyCastBlockOff, ChapterUnlockSeconds);
            return;
        }

        foreach (var button in Buttons.Where(button => button.LevelModel.LevelState == EStoryLevelState.ReadyToUnlock))
        {
            PersistentRoot.Delay(button, button.Activate, levelDelay);
            // TryScroll has had its turn, so this is kept for the next showing, which goes to the
            // chapter of the level opened now.
            _scrollPos = button.ChapterView;
        }

        ReyCastBlockOff();
    }

    private bool TryScroll()
    {
        if (_scrollPos == null || _scrollRect.MaxOffset <= 0f)
            return false;

        // A chapter is taller than the view, so the scroll goes on from its top to the level that the player has reached.
        var wanted = _scrollRect.GetSnapToPositionToBringChildIntoView(_scrollPos.Rect).Y + _scrollPos.DepthReached;
        // Near either end of the map the wanted place may lie beyond what can be scrolled to.
        var offset = Math.Clamp(wanted, 0f, _scrollRect.MaxOffset);
        // Going from 0 to 5000, the map jumps to 3200 and glides the last 1800.
        _scrollRect.Offset = Math.Clamp(_scrollRect.Offset, offset - LongestScroll, offset + LongestScroll);
        _scroll = _contentRoot.TweenAnchoredY(offset, ScrollSeconds).Eased(Ease.InOutQuad);
        _scrollPos = null;
        return true;
    }

    /// <summary>At the story's first level, or at the first in sight if the map has scrolled past it.</summary>
    private void PointAtALevel()
    {
        var view = _scrollRect.Viewport.WorldRect;
        // This may run late, after a delay or a scroll, so the screen must still be on top. A
        // button counts once its upper right corner is in view, and bosses come after all ordinary
        // levels.
        if (UIScreenRecorder.IsOnTop(this) && Buttons.FirstOrDefault(button => view.Contains(button.Rect.WorldRect.Max)) is { } first)
            LobbyHint.Once(ETutorialGrid.IsProgressStoryScreen, first);
    }
}
