/*
 * Lets the player pick the current story from a column of shelves. PrepareToShow blocks input and
 * fills each shelf, UIShow then scrolls to the current story, and ReyCastBlockOff ends the block
 * once that scroll is over, or at once when there is none. A shelf hands an accepted tap back
 * through UIChange.
 */
namespace DezeZudirov.UIScripts;

/// <summary>The stories as bonsais on shelves; a tap on one makes it the current story.</summary>
public sealed partial class ChangeStoryScreen : UIBaseScreenGridwalker
{
    private const float ScrollSeconds = 1f;

    private readonly ServiceStories _stories = ServiceLocator.Get<ServiceStories>();

    private StoryModel? WaitingStory => _stories.Stories.Find(story => story.ProgressStory == EProgressStory.IsWatchInScreen);

    public UIStoryBonsaiView? GetBonsaiView(EStory story) => ShelfOf(story)?.StoryBonsaiView;

    public override void PrepareToShow(bool fromBack)
    {
        ReyCastBlockOn();
        foreach (var shelf in _viewsBonsai)
        {
            var story = shelf.eStory;
            shelf.SetupData(this, _stories.GetStory(story), _stories.GetStoryParts(story), story == _stories.CurrentStory);
        }

        base.PrepareToShow(fromBack);
    }

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        base.UIShow(fromBack, callback);
        // A waiting story gets no slow scroll: ReyCastBlockOff jumps to its shelf instead, since
        // the hand needs a settled position.
        if (WaitingStory == null && ShelfOf(_stories.CurrentStory) is { } current)
            _tweeners.Add(_scrollRect.Content.TweenAnchoredY(_scrollRect.OffsetOf(current), ScrollSeconds)
                .Eased(Ease.InOutQuad).Then(ReyCastBlockOff));
        else
            ReyCastBlockOff();
    }

    public override void ReyCastBlockOff()
    {
        if (WaitingStory is { } waiting && ShelfOf(waiting.eStory) is { } shelf)
        {
            // Positions are read just below, so the layout has to be current first.
            Layout.UpdateAll();
            if (!_scrollRect.Viewport.WorldRect.Contains(shelf.StoryBonsaiView.Rect.Position))
                _scrollRect.Offset = _scrollRect.OffsetOf(shelf);

            UIScreenRecorder.Hand?.Tap(shelf.StoryBonsaiView.Rect.Position);
        }

        base.ReyCastBlockOff();
    }

    public void UIChange(EStory story)
    {
        // The story changes first, so the screen being returned to finds the new one current.
        _stories.ChangeStory(story);
        UIScreenRecorder.Back();
    }

    protected override void OnDisable() => DestoryTweeners();

    private UIStoryShelfView? ShelfOf(EStory story) => Array.Find(_viewsBonsai, shelf => shelf.eStory == story);
}
