using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A letter, or an inline picture, with the style that its markup gave it.</summary>
/// <param name="Size">Its size as a share of the label's font size.</param>
/// <param name="Color">Null where the label's own colour holds.</param>
internal readonly record struct TextCharacter(char Value, bool Bold, float Size, SKColor? Color, string? Sprite = null)
{
    public const float SpriteSize = 1.2f;

    public bool IsSpace => Value == ' ';

    /// <summary>Its width in ems of the label's font size.</summary>
    public float Advance { get; } = Size * (Sprite != null ? SpriteSize : FontFace.Of(Bold).Measure(Value).Advance);
}
