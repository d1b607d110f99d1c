/*
 * Builds the whole banner in its constructor: one button carries the plate, the poster's character
 * at a quarter of its size and its title, and runs the given action when clicked.
 */
namespace Gridwalker.Desktop;

/// <summary>A strip of advertising along the bottom of the screen.</summary>
internal sealed class AdBanner : Component
{
    private const float Height = 170f;
    private const float NarrowWidth = 900f;

    public AdBanner(Poster poster, bool spansScreen, Action clicked)
    {
        var width = spansScreen ? Screen.Width : NarrowWidth;
        var strip = new Button(clicked).Named("Strip").Sized(width, Height).Anchored(Anchor.Bottom);
        // One below the number AdCard gives its canvas, so that an open card covers the strip.
        Object.Add(new Canvas(int.MaxValue - 1)).With(strip.With(
            new Image("Kit/Plate").Stretched(),
            new SceneObject("Character").Anchored(Anchor.Left, 110, 4).With(poster.Character(0.25f)),
            Poster.Words(poster.TitleTerm, 48).Stretched(200, 24, 200, 30)));
    }
}
