namespace DezeZudirov.UIScripts.Base;

public abstract partial class HelpPanel
{
    protected readonly SceneObject _closeBtn;

    /// <summary>The height of a line of the panel's words.</summary>
    protected const float LineHeight = TextSize * 1.25f;

    private const float RibbonWidth = 780f;
    private const string Ground = "GameLevel/MistyForest/";
    private const float FieldRim = 22f;

    // Low enough to fit with its ribbon between the display's bar and the board, and off the screen while it is hidden.
    protected HelpPanel(string titleTerm)
    {
        _closeBtn = Kit.CloseButton(Close).Anchored(Anchor.TopRight, 22f, 22f);
        var title = Kit.Term(titleTerm);
        var ribbon = Kit.Ribbon(title, RibbonWidth);
        title.MinFontSize = TextSize;
        Object.Anchored(Anchor.Top, 0f, HiddenY).Sized(Theme.ContentWidth, Height).Hidden().With(
            Kit.Background(Surface.Panel).Stretched().TakingPointer(),
            ribbon.Anchored(Anchor.Top, 0f, 90f),
            _closeBtn);
    }

    /// <summary>A piece of a level's ground, with the panel's actors as its children.</summary>
    protected SceneObject AddField(int columns, int rows, float cellSize, float y)
    {
        var ground = new Image(Ground + "Checker") { Material = new Material().SetTiling(new Vector2(columns, rows) / 2f) };
        return Object.Add(Kit.Box(columns * cellSize, rows * cellSize).Named("Field").At(0f, y).With(
            new Image(Ground + "Field").Stretched(-FieldRim, -FieldRim, -FieldRim, -FieldRim),
            ground.Stretched()));
    }

    /// <summary>Hugs its words up to the width, and takes more lines beyond it rather than smaller letters.</summary>
    protected static Label Lines(Label label, float width)
    {
        (label.MaxWidth, label.MinFontSize) = (width, TextSize);
        return label;
    }

    /// <summary>What the close button does.</summary>
    public void Close()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        Hide();
    }
}
