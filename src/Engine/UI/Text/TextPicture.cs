using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Laid-out text as a bitmap, so that a label that does not change costs one blit.</summary>
internal sealed class TextPicture
{
    // From the middle of a line down to its baseline, in ems: half the height of a capital letter.
    private const float BaselineDrop = 0.36f;

    // How far below the letters the outline reaches further, as a share of its width.
    private const float OutlineDrop = 0.45f;

    // A label out of sight keeps its bitmap a while: a map scrolled back and forth shows the same ones again and again.
    private const double SecondsKeptHidden = 10;
    private const double SecondsBetweenSweeps = 2;

    private static readonly Dictionary<TextPicture, double> Hidden = [];
    private static double _lastSweep;

    private Look _look;
    private SKImage? _image;

    public bool HasImage => _image != null;

    /// <summary>Drops, now and then, the bitmaps of labels that have been out of sight for a while.</summary>
    public static void Sweep()
    {
        var now = Time.UnscaledElapsed;
        if (now - _lastSweep < SecondsBetweenSweeps)
            return;

        _lastSweep = now;
        foreach (var (picture, hiddenAt) in Hidden)
        {
            if (now - hiddenAt >= SecondsKeptHidden)
                picture.Clear();
        }
    }

    /// <summary>Room around the lines for the outline and for letters that lean out, in pixels.</summary>
    public static float MarginOf(TextLayout layout, float outline) => MathF.Ceiling(layout.FontSize * (0.1f + 1.5f * outline));

    /// <summary>The label went out of sight: its bitmap goes unless it is shown again soon.</summary>
    public void Hide()
    {
        if (_image != null)
            Hidden[this] = Time.UnscaledElapsed;
    }

    public void Show() => Hidden.Remove(this);

    public void Clear()
    {
        Hidden.Remove(this);
        _image?.Dispose();
        _image = null;
    }

    public SKImage ImageOf(TextLayout layout, Look look)
    {
        if (_image != null && _look == look)
            return _image;

        Clear();
        _look = look;
        var margin = MarginOf(layout, look.Outline);
        var pixels = (layout.Size + new Vector2(2 * margin)) * look.Scale;
        var size = new SKSizeI((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        var scratch = Scratch.For(size);
        if (scratch == null)
        {
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            using var paint = Scratch.NewPaint();
            Draw(surface.Canvas, layout, paint, margin);
            return _image = surface.Snapshot();
        }

        var canvas = scratch.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(size.Width, size.Height));
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, layout, scratch.Paint, margin);
        canvas.Restore();
        return _image = scratch.Surface.Snapshot(SKRectI.Create(size));
    }

    private void Draw(SKCanvas canvas, TextLayout layout, SKPaint paint, float margin)
    {
        canvas.Scale(_look.Scale);
        canvas.Translate(margin, margin);
        if (_look.Outline > 0f)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = 2 * _look.Outline * layout.FontSize;
            paint.Color = _look.OutlineColor;
            DrawLines(canvas, layout, paint, 0f);
            DrawLines(canvas, layout, paint, OutlineDrop * _look.Outline * layout.FontSize);
            paint.Style = SKPaintStyle.Fill;
        }

        DrawLines(canvas, layout, paint, 0f);
    }

    private void DrawLines(SKCanvas canvas, TextLayout layout, SKPaint paint, float top)
    {
        var characters = CollectionsMarshal.AsSpan(layout.Characters);
        foreach (var line in layout.Lines)
        {
            var size = line.Size * layout.FontSize;
            var pen = new Vector2(
                (layout.Size.X - line.Width * layout.FontSize) * _look.Alignment,
                top + size * (TextLayout.LineHeight / 2 + BaselineDrop));
            foreach (var character in characters[line.Start..line.End])
            {
                DrawCharacter(canvas, character, pen, character.Size * layout.FontSize, paint);
                pen.X += character.Advance * layout.FontSize;
            }

            top += size * TextLayout.LineHeight;
        }
    }

    private void DrawCharacter(SKCanvas canvas, TextCharacter character, Vector2 pen, float size, SKPaint paint)
    {
        var isFill = paint.Style == SKPaintStyle.Fill;
        if (character.Sprite == null)
        {
            if (isFill)
                paint.Color = character.Color ?? _look.Color;

            canvas.DrawText(character.Value.ToString(), pen.X, pen.Y, SKTextAlign.Left, FontFace.Of(character.Bold).AtSize(size), paint);
        }
        else if (isFill && Sprite.Load(character.Sprite) is { } sprite)
        {
            var side = size * TextCharacter.SpriteSize;
            var scale = side / MathF.Max(sprite.Size.X, sprite.Size.Y);
            var box = Rect.Around(pen + new Vector2(side / 2, -size * BaselineDrop), sprite.Size * scale);
            var image = sprite.Rasters.RasterFor(scale * _look.Scale).Image;
            canvas.DrawImage(image, SKRect.Create(box.X, box.Y, box.Width, box.Height), DrawContext.Sampling);
        }
    }

    /// <param name="Scale">Pixels of the bitmap to a pixel of the label.</param>
    internal readonly record struct Look(float Scale, SKColor Color, float Outline, SKColor OutlineColor, float Alignment);

    /// <summary>
    /// A bitmap drawn into again for each label that is laid out anew, of which the part that the text covers is copied: a
    /// surface, its canvas and a paint made for each are garbage at once, and a label that counts changes with every count.
    /// One a thread, since labels are drawn on the thread that draws the frame.
    /// </summary>
    private sealed class Scratch
    {
        // Larger text, which seldom changes, is drawn on a surface of its own rather than keep so much memory.
        private const int MostPixels = 512 * 256;

        [ThreadStatic]
        private static Scratch? _ofThread;

        private Scratch(SKSizeI size)
        {
            Surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height))
                ?? throw new InvalidOperationException($"No surface of {size.Width}x{size.Height} can be made.");
            (Size, Canvas) = (size, Surface.Canvas);
        }

        public SKSizeI Size { get; }

        public SKSurface Surface { get; }

        public SKCanvas Canvas { get; }

        public SKPaint Paint { get; } = NewPaint();

        public static SKPaint NewPaint() => new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

        /// <summary>One that holds the size, grown if need be; null for text too large to keep a bitmap for.</summary>
        public static Scratch? For(SKSizeI size)
        {
            if (size.Width * size.Height > MostPixels)
                return null;

            if (_ofThread is { } kept && kept.Size.Width >= size.Width && kept.Size.Height >= size.Height)
                return kept;

            var grown = new SKSizeI(Math.Max(size.Width, _ofThread?.Size.Width ?? 0), Math.Max(size.Height, _ofThread?.Size.Height ?? 0));
            if (grown.Width * grown.Height > MostPixels)
                grown = size;

            _ofThread?.Dispose();
            return _ofThread = new Scratch(grown);
        }

        private void Dispose()
        {
            Paint.Dispose();
            Surface.Dispose();
        }
    }
}
