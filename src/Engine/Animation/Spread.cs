namespace Velmora.Engine;

/// <summary>A range that each particle draws its own value from, written <c>2f</c> or <c>(1f, 3f)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float share) => float.Lerp(Min, Max, share);
}
