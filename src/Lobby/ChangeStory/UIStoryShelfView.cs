/*
 * Shows a story's state on its shelf and turns taps into a story change or a view of its picture.
 * SetupData must run before taps can change the story: it supplies the screen and the model, and
 * it clears IsClick, which both tap handlers share so that only the first accepted tap acts.
 */
namespace DezeZudirov.UIScripts;

/// <summary>One story's shelf: its bonsai, name, stars and picture.</summary>
public sealed partial class UIStoryShelfView : Component
{
    private StoryModel? _storyModel;
    private ChangeStoryScreen? _changeStoryScreen;

    public EStory eStory { get; }

    /// <summary>A tap has been taken since the shelf was last set up; further ones are ignored.</summary>
    public bool IsClick { get; private set; }

    public void SetupData(ChangeStoryScreen screen, StoryModel story, List<StoryPartModel> parts, bool isCurrent)
    {
        (_changeStoryScreen, _storyModel, IsClick) = (screen, story, false);
        _nameLabel.Text = UtilitsLanguage.GetLocalizedStoryName(eStory);
        _starsLabel.Text = $"{story.CurrentStars}/{story.TotalStars}";
        _puzzleView?.UpdatePreview(parts, -1);
        _currentSelection.SetActive(isCurrent);
        if (eStory == EStory.AddedLater)
            return;

        // ReadyToUnlock still looks closed here, though UIClick accepts a tap on it and shakes
        // only for Lock or a missing model.
        var isOpen = story.ProgressStory is not (EProgressStory.Lock or EProgressStory.ReadyToUnlock);
        _puzzleView?.Object.SetActive(isOpen);
        _starsView.SetActive(isOpen);
        _closedNote.SetActive(!isOpen);
        if (isOpen)
            StoryBonsaiView.InstantUnlocked();
        else
            StoryBonsaiView.InstantLocked();
    }

    public void UIClick()
    {
        if (_storyModel is null or { ProgressStory: EProgressStory.Lock })
        {
            StoryBonsaiView.ShakeBonsai();
        }
        else if (!IsClick)
        {
            IsClick = true;
            _changeStoryScreen?.UIChange(eStory);
        }
    }

    public void UIPuzzleClick()
    {
        if (IsClick)
            return;

        IsClick = true;
        // Set before the viewer is shown, so that the story is already in place when it opens.
        ServiceLocator.Get<ServiceTransition>().StoryForShowParts = eStory;
        UIScreenRecorder.Show<StoriesViewerScreen>();
    }
}
