/*
 * Builds the fixed frame of the map screen: a scroll view between header and bottom panel, with
 * the story's title and star count above it. The map itself goes into _contentRoot later.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class StoryProgressScreen
{
    private readonly Label _titleLabel = Kit.Text();
    private readonly Label _starsCountLabel = Kit.Text();
    private readonly SceneObject _contentRoot = new("Map");
    private readonly ScrollView _scrollRect;

    public StoryProgressScreen()
    {
        NeedBackButton = true;
        _scrollRect = new ScrollView(_contentRoot).Stretched(top: Theme.HeaderHeight, bottom: BottomPanel.RowHeight);

        var bar = new Image("Lobby/Bar").Stretched().TakingPointer();
        // Turns the bar's picture upside down.
        bar.Object.LocalScale = new Vector2(1f, -1f);
        var header = Kit.Box(
            Screen.Width,
            Theme.HeaderHeight,
            bar,
            Kit.Ribbon(_titleLabel, 700f).Anchored(Anchor.Left, 24f, -4f),
            Kit.Amount("Icons/Star", _starsCountLabel).On(Surface.Well).Padded(new Margins(18f, 14f))
                .Sized(296f, 0f).Anchored(Anchor.Right, -36f, 6f));
        var shade = new Image("Lobby/Shade").Tinted(Color.White.WithAlpha(0.6f))
            .Sized(Screen.Width, 70f).Anchored(Anchor.Top, 0f, -Theme.HeaderHeight);
        // Added from back to front: fireflies and shade drift over the map, and the header covers
        // them all.
        Object.With(_scrollRect, Sparkles.Fireflies(1000f, 1400f), shade, header.Anchored(Anchor.Top));
        Kit.Frame(this, ScreenClips.FadeIn(), ScreenClips.FadeOut());
    }
}
