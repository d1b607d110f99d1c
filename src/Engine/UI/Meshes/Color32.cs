/*
 * Stores a colour as bytes, converted from float channels and on to Skia's type.
 */
namespace Velmora.Engine;

/// <summary>A colour of eight bits to a channel.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 From(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    internal SkiaSharp.SKColor ToSkia() => new(R, G, B, A);

    /// <summary>
    /// Clamping first keeps the cast within 0 to 255; 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
