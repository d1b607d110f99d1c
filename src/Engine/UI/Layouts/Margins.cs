/*
 * Holds the padding kept free at each side; one number sets all four, two set the horizontal and
 * vertical pairs.
 */
namespace Velmora.Engine;

public readonly record struct Margins(float Left, float Top, float Right, float Bottom)
{
    public Margins(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Margins(float all) => new(all, all);
}
