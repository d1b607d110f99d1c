namespace Velmora.Services;

public static class VectorExtensions
{
    public static Vector3 Add(this Vector3 v, Vector2 w) => v + w.ToV3();

    public static Vector2 ToV2(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToV3(this Vector2 v) => new(v, 0);

    public static Vector3 Mul(this Vector3 v, Vector3 w) => v * w;

    public static Vector2 Mul(this Vector3 v, Vector2 w) => v.ToV2() * w;

    /// <summary>The product on each axis, where a zero leaves the other factor as it is.</summary>
    public static Vector2 MulIgnore0(this Vector3 v, Vector2 w) => new(MulIgnore0(v.X, w.X), MulIgnore0(v.Y, w.Y));

    private static float MulIgnore0(float a, float b) => a == 0 || b == 0 ? a + b : a * b;
}
