using System.Globalization;
using System.Xml;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A picture from content/art. Loading reads only its measurements; it is rasterised when something draws it.</summary>
public sealed class Sprite
{
    private static readonly Dictionary<string, Sprite?> ByPath = [];

    private Sprite(string path)
    {
        Path = path;
        try
        {
            using var svg = XmlReader.Create(Content.FullPath(FileOf(path)));
            svg.MoveToContent();
            var box = ReadFour(svg.GetAttribute("viewBox") ?? throw new FormatException("it has no viewBox"));
            Rect = box is { X: 0, Y: 0 } ? Rect.Around(Vector2.Zero, new Vector2(box.Z, box.W)) : new Rect(box.X, -box.Y - box.W, box.Z, box.W);
            Border = svg.GetAttribute("data-slice") is { } slice ? ReadFour(slice) : default;
        }
        catch (Exception error) when (error is XmlException or FormatException or IOException)
        {
            throw new ContentException($"content/{FileOf(path)} is broken: {error.Message}", error);
        }

        Rasters = new SpriteRasters(FileOf(path), Size);
    }

    /// <summary>Raised with the path of each sprite that is asked for and does not exist.</summary>
    public static event Action<string>? Missing;

    public static IReadOnlyList<string> AllPaths => Content.List("art", ".svg");

    public string Path { get; }

    /// <summary>In pixels of art around the pivot: the centre if the view box starts at 0 0, else the drawing's origin.</summary>
    public Rect Rect { get; }

    public Vector2 Size => Rect.Size;

    /// <summary>The left, top, right and bottom margins that keep their size when the sprite is stretched.</summary>
    public Vector4 Border { get; }

    public bool IsSliced => Border != default;

    internal SpriteRasters Rasters { get; }

    public static bool Exists(string path) => Content.Exists(FileOf(path));

    /// <summary>Null when there is no such sprite.</summary>
    public static Sprite? Load(string path)
    {
        if (!ByPath.TryGetValue(path, out var sprite))
            ByPath[path] = sprite = Exists(path) ? new Sprite(path) : null;

        if (sprite == null)
            Missing?.Invoke(path);
        else
            sprite.Rasters.Warm();

        return sprite;
    }

    /// <summary>
    /// A sprite of its own, kept nowhere and never drawn, for a worker that only rasterises it; null when there is no such sprite.
    /// </summary>
    public static Sprite? LoadApart(string path) => Exists(path) ? new Sprite(path) : null;

    /// <summary>A new bitmap of that width, for use outside a frame. The caller disposes it.</summary>
    public SKImage Rasterise(int width) => Rasters.Rasterise(width / Size.X);

    /// <summary>Frees its bitmaps now rather than after a while unused. They are made anew if it is drawn again.</summary>
    public void Unload() => Rasters.Release();

    public override string ToString() => Path;

    private static string FileOf(string path) => $"art/{path}.svg";

    private static Vector4 ReadFour(string text)
    {
        var numbers = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return numbers.Length == 4
            ? new Vector4(Array.ConvertAll(numbers, number => float.Parse(number, CultureInfo.InvariantCulture)))
            : throw new FormatException($"'{text}' is not four numbers");
    }
}
