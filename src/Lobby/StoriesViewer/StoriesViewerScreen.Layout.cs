/*
 * Assembles the puzzle screen from a backdrop, a stage shared by the pieces, and a title ribbon
 * over both. The title and count labels are created empty.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class StoriesViewerScreen
{
    private readonly Label _titleLabel = Kit.Text();
    private readonly Label _countLabel = Kit.Text(size: Theme.Heading);
    private readonly PuzzleStage _stage;
    private readonly UIPuzzleViewPartStories[] _puzzles;

    public StoriesViewerScreen()
    {
        NeedBackButton = true;
        var caption = Kit.Column(
            Kit.Amount("Icons/Puzzle", _countLabel),
        Kit.Paragraph("Lobby/puzzle_help", 860f, Theme.Small + 2f).Tinted(Theme.Lavender));
        _stage = new PuzzleStage(caption.Spaced(Theme.SmallGap), UIBackClick);
        // Indices run from 0 to `PartCount` - 1, and the stage must exist first because each piece
        // receives it.
        _puzzles = [.. Enumerable.Range(0, UIPuzzleView.PartCount).Select(index => new UIPuzzleViewPartStories(_stage, index))];

        var ribbon = Kit.Ribbon(_titleLabel, 820f).Anchored(Anchor.Top, 0f, -Theme.Margin);
        Object.With(Kit.Backdrop(), _stage, ribbon);

        // The pieces stand still, because the hand points at one of them before the show.
        var show = ScreenClips.FadeIn().OffsetY(ribbon, (0f, 200f), (ScreenClips.ShowSeconds, 0f, Ease.OutBack));
        Kit.Frame(this, show, ScreenClips.FadeOut());
    }
}
