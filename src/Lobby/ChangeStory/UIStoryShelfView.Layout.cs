/*
 * Builds one shelf around the top edge of its board: the bonsai on the left, and on the right the
 * name with either stars and puzzle or a closed note. The stars start hidden and the note visible,
 * and SetupData later switches them by the story's progress. The AddedLater shelf gets no puzzle
 * and keeps its note.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class UIStoryShelfView
{
    private const float Height = 660f;
    /// <summary>
    /// Heights below count from here: -660 / 2 + 102 = -228, so the bonsai's centre lands at -228 +
    /// 250 - 20 = 2.
    /// </summary>
    private const float BoardTop = -Height / 2f + 102f;
    private const float BonsaiX = -235f;
    private const float CardX = 262f;
    private const float CardWidth = 440f;

    private readonly Label _nameLabel = Kit.Text(size: Theme.Heading).Sized(CardWidth, 140f);
    private readonly Label _starsLabel = Kit.Text(size: Theme.Small + 4f);
    private readonly UIPuzzleView? _puzzleView;
    private readonly SceneObject _starsView, _closedNote;
    private readonly SceneObject[] _currentSelection;

    public UIStoryShelfView(EStory story)
    {
        eStory = story;
        var isToCome = story == EStory.AddedLater;
        StoryBonsaiView = new UIStoryBonsaiView(story, UIClick).At(BonsaiX, BoardTop + UIStoryBonsaiView.Size / 2f - 20f);
        _starsView = Kit.Column(Kit.Icon("Icons/Star", 110f), _starsLabel).Spaced(0f).At(CardX - 130f, BoardTop + 150f).Hidden();
        _closedNote = Kit.Column(
                Kit.Icon(isToCome ? "Icons/Clock" : "Icons/Lock", 96f),
                Kit.Paragraph(isToCome ? "Lobby/story_growing" : "Lobby/story_locked", CardWidth - 60f, Theme.Small))
            .On(Surface.Well).Spaced(Theme.SmallGap).At(CardX, BoardTop + 170f);

        var glow = Kit.Glow(Theme.Gold.WithAlpha(0.6f), 760f).At(BonsaiX, BoardTop + 250f);
        var tag = Kit.Amount("Icons/Check", Kit.Term("Lobby/story_current", Theme.Small))
            .On(Surface.Tip).At(BonsaiX, BoardTop + 520f);
        // Kept together so that SetupData can switch both, yet added apart below: the glow goes in
        // before the bonsai to lie behind it, the tag last to lie on top.
        _currentSelection = [glow, tag];

        Object.Named($"{story}Shelf").Sized(Theme.ContentWidth, Height).Attach(new Button(UIClick));
        Object.With(
            new Image("Lobby/Shelves/Window").Sized(490f, 540f).At(BonsaiX, BoardTop + 270f),
            glow,
            new Image("UI/Shelf").At(0f, BoardTop - 42f),
            StoryBonsaiView,
            _nameLabel.At(CardX, BoardTop + 440f),
            _starsView,
            _closedNote,
            tag);

        if (isToCome)
        {
            StoryBonsaiView.InstantUnlocked();
            return;
        }

        _puzzleView = Object.Add(new UIPuzzleView(250f).Named("Puzzle").At(CardX + 90f, BoardTop + 164f));
        _puzzleView.Object.Attach(new Button(UIPuzzleClick));
    }

    public UIStoryBonsaiView StoryBonsaiView { get; }
}
