using SkiaSharp;

namespace Velmora.Engine;

public sealed partial class Label
{
    // Shown larger than this, the bitmap is made twice as fine; it stays so, which keeps a pulsing label from being redrawn.
    private const float EnlargedFrom = 1.25f;

    private TextPicture? _picture;
    private bool _wasEnlarged;
    private float _pictureScale = 1f;

    /// <summary>Whether its bitmap is made and kept.</summary>
    internal bool HasPicture => _picture?.HasImage == true;

    /// <summary>The text's rectangle with the bitmap's margin, grown to whole pixels of the bitmap.</summary>
    private Rect PictureRect
    {
        get
        {
            var text = TextRect;
            var margin = TextPicture.MarginOf(_layout, Outline);
            var pixels = (text.Size + new Vector2(2 * margin)) * _pictureScale;
            var size = new Vector2(MathF.Ceiling(pixels.X), MathF.Ceiling(pixels.Y)) / _pictureScale;
            return new Rect(text.X - margin, text.YMax + margin - size.Y, size.X, size.Y);
        }
    }

    protected override void DrawPlain(DrawContext context)
    {
        if (_text.Length == 0 || !context.IsVisible(PictureRect))
            return;

        // The colour is in the bitmap, so that it tints neither the outline nor inline pictures.
        var image = PictureIn(context, Color);
        context.DropTint();
        context.DrawImageSharp(image, PictureRect);
    }

    protected override void Populate(Mesh mesh, Color32 color) => mesh.AddQuad(PictureRect, new Rect(0, 0, 1, 1), color);

    protected override SKImage TextureFor(DrawContext context) => PictureIn(context, Color.White);

    private SKImage PictureIn(DrawContext context, Color color)
    {
        Fit();
        _wasEnlarged |= context.DeviceScale > context.WindowScale * EnlargedFrom;
        _pictureScale = context.WindowScale * (_wasEnlarged ? 2f : 1f);
        var look = new TextPicture.Look(
            _pictureScale, Color32.From(color.WithAlpha(1f)).ToSkia(), Outline, Color32.From(OutlineColor).ToSkia(), Alignment.X);
        return (_picture ??= new TextPicture()).ImageOf(_layout, look);
    }
}
