/*
 * Draws one cell of the preview as a stack: a tinted ground with a question mark, the masked
 * picture above it, and a spark on top. The layers are built once, and Setup only switches the
 * upper two and loads the sprite.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>One cell of a puzzle preview: a window onto the story's whole picture, so that nine cells share one bitmap.</summary>
public sealed class UIPuzzleViewPart : Component
{
    private const float Seam = 1.5f;

    private readonly Image _picture = new();
    private readonly SceneObject _receivedPart;
    private readonly SceneObject _newPart;

    /// <param name="place">The cell's middle, from the picture's.</param>
    internal UIPuzzleViewPart(Vector2 size, Vector2 place)
    {
        // The picture is three cells wide and high and is shifted against the cell's place: a cell
        // one width to the right moves it one width left, so the mask uncovers its right third.
        _picture.Sized(size.X * UIPuzzleView.Side, size.Y * UIPuzzleView.Side).At(-place.X, -place.Y);
        _receivedPart = new Mask().Stretched(Seam, Seam, Seam, Seam).With(_picture).Hidden();
        _newPart = Kit.Glow(Theme.Gold, size.X * 0.6f).Anchored(Anchor.TopRight).With(Kit.Icon("Effects/Spark", size.X * 0.45f)).Hidden();
        Object.Sized(size.X, size.Y).At(place.X, place.Y).With(
            Image.Solid(Theme.Violet.WithAlpha(0.3f)).Stretched(Seam, Seam, Seam, Seam),
            Kit.Text("?", size.X * 0.55f).Inked().Tinted(Theme.Violet),
            _receivedPart,
            _newPart);
    }

    public SceneObject PuzzleBody => _receivedPart;

    public void Setup(StoryPartModel part, int newId)
    {
        // An arriving part counts as not yet received, so its place stays empty under the spark.
        var isArriving = part.StoryPartID == newId;
        _picture.Sprite = Sprite.Load($"UI/{part.eStory}/Picture");
        _receivedPart.SetActive(part.IsReceived && !isArriving);
        _newPart.SetActive(part.IsNew || isArriving);
    }
}
