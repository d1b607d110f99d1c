/*
 * Loads two embedded weights on first use and keeps one instance of each. Measure caches a glyph
 * and its advance per character, while AtSize hands out the one SKFont behind both, so the size is
 * shared state.
 */
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>One weight of the embedded font. Measures are in ems, so they hold at every size.</summary>
internal sealed class FontFace
{
    private const float MeasuringSize = 256;

    private readonly Dictionary<char, (ushort Glyph, float Advance)> _glyphs = [];
    private readonly SKFont _font;

    private FontFace(string resource)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream(resource)
            ?? throw new ContentException($"The font {resource} is missing");
        using var data = SKData.Create(stream);
        _font = new SKFont(SKTypeface.FromData(data))
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
    }

    private static FontFace Bold => field ??= new FontFace("OpenSans-ExtraBold.ttf");

    private static FontFace Regular => field ??= new FontFace("OpenSans-SemiBold.ttf");

    public static FontFace Of(bool bold) => bold ? Bold : Regular;

    public (ushort Glyph, float Advance) Measure(char character)
    {
        if (!_glyphs.TryGetValue(character, out var entry))
        {
            // A first measurement leaves the shared font at this size. An advance of 128 here is
            // stored as 0.5, or 20 pixels at size 40.
            var font = AtSize(MeasuringSize);
            ushort glyph = font.GetGlyph(character);
            _glyphs[character] = entry = (glyph, font.MeasureText([glyph]) / MeasuringSize);
        }

        return entry;
    }

    /// <summary>The shared font, set to that size: use it before asking for another.</summary>
    public SKFont AtSize(float size)
    {
        _font.Size = size;
        return _font;
    }
}
