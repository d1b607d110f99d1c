/*
 * Shows a story's parts on the puzzle's pieces and counts the received ones. PrepareToShow passes
 * the parts chosen in ServiceTransition to UpdatePreview, which sets up each piece with its part.
 * Back and background taps go to all the pieces, and each decides from its own state whether to
 * act.
 */
namespace DezeZudirov.UIScripts;

/// <summary>A story's picture puzzle, whose pieces zoom to tell their part of the tale.</summary>
public sealed partial class StoriesViewerScreen : UIBaseScreenGridwalker
{
    private const float HintRotation = -20f;

    public override void PrepareToShow(bool fromBack)
    {
        var transition = ServiceLocator.Get<ServiceTransition>();
        _titleLabel.Text = UtilitsLanguage.GetLocalizedStoryName(transition.StoryForShowParts);
        UpdatePreview(transition.GetStoryParts());
        base.PrepareToShow(fromBack);
    }

    /// <summary>While a piece is zoomed, going back only puts it down.</summary>
    public override bool CanBack()
    {
        if (!_stage.IsPartView)
            return true;

        foreach (var piece in _puzzles)
            piece.UIBack();

        return false;
    }

    public void UpdatePreview(List<StoryPartModel> parts)
    {
        _countLabel.Text = $"{parts.Count(part => part.IsReceived)}/{parts.Count}";
        for (var i = 0; i < _puzzles.Length; i++)
        {
            // Parts are numbered from 1 and pieces from 0, so _puzzles[0] shows part 1. A missing
            // part is logged and its piece stays as it was.
            if (parts.Find(part => part.StoryPartID == i + 1) is not { } found)
            {
                Log.Error("PART IS NULL?!?!?!");
                continue;
            }

            _puzzles[i].Setup(found);
            if (found.IsNew)
                LobbyHint.Once(ETutorialGrid.IsStoryViewerScreenNewPart, _puzzles[i], HintRotation);
        }
    }

    public void UIBackClick()
    {
        foreach (var piece in _puzzles)
            piece.UIBackgroundClick();
    }
}
