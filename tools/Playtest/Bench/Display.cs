using System.Globalization;

namespace Gridwalker.Playtest;

/// <summary>A window size and a way of drawing, as the bench measures the game in each.</summary>
internal readonly record struct Display(Vector2Int Size, bool UsesGl)
{
    public static readonly Display Small = new(new Vector2Int(540, 960), UsesGl: true);

    public static readonly Display[] All =
        [Small, Small with { UsesGl = false }, new(new Vector2Int(1080, 1920), true), new(new Vector2Int(1080, 1920), false)];

    private const string Gl = "gl";
    private const string Cpu = "cpu";

    /// <summary>A GL library that cannot be loaded makes the window fall back to the CPU rasteriser, as on a machine without GL.</summary>
    public (string Name, string Value)? Environment => UsesGl ? null : ("SDL_OPENGL_LIBRARY", "none-for-the-bench");

    public string SizeArgument => $"{Size.X}x{Size.Y}";

    public static Display Parse(string text)
    {
        var (size, way) = (text.Split('-')[0].Split('x'), text.Split('-')[1]);
        var parsed = new Vector2Int(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
        return new Display(parsed, way == Gl);
    }

    public override string ToString() => $"{SizeArgument}-{(UsesGl ? Gl : Cpu)}";
}
