namespace DezeZudirov.UIScripts.Base;

public abstract partial class HelpPanel
{
    protected readonly SceneObject _closeBtn;

    private const string Ground = "GameLevel/MistyForest/";
    private const float FieldRim = 22f;

    // Low enough to fit with its ribbon between the display's bar and the board, and off the screen while it is hidden.
    protected HelpPanel(string titleTerm)
    {
        _closeBtn = Kit.CloseButton(Close).Anchored(Anchor.TopRight, 22f, 22f);
        Object.Anchored(Anchor.Top, 0f, HiddenY).Sized(Theme.ContentWidth, Height).Hidden().With(
            Kit.Background(Surface.Panel).Stretched().TakingPointer(),
            Kit.Ribbon(Kit.Term(titleTerm)).Anchored(Anchor.Top, 0f, 90f),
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

    /// <summary>What the close button does.</summary>
    public void Close()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        Hide();
    }
}
