/*
 * Draws renderers into a grid of captioned cells on one Skia surface and writes the result as a
 * PNG. The constructor fixes the number of rows, blackens the surface and points the shared
 * drawing context at its canvas. Draw then fills one cell per call, chosen by index, and Save
 * takes a snapshot of whatever has been drawn by then, so it comes after the last Draw and before
 * Dispose.
 */
using SkiaSharp;

namespace Gridwalker.Playtest;

/// <summary>A picture of captioned cells, counted row by row, each drawn as the game would draw it.</summary>
internal sealed class ContactSheet : IDisposable
{
    public const int Columns = 8;
    public const int MostRows = 6;

    private const int CellSide = 240;
    private const int CaptionHeight = 22;
    private const float CaptionSize = 15f;
    private const float MostZoom = 2f;

    // The board and the night: what most of the art is seen against.
    private static readonly SKColor[] Backgrounds = [new(0x42, 0x8c, 0x6a), new(0x27, 0x2a, 0x58)];

    private readonly SKSurface _surface;
    private readonly SKPaint _paint = new();
    private readonly DrawContext _context = new();

    public ContactSheet(int rows)
    {
        _surface = SKSurface.Create(new SKImageInfo(Columns * CellSide, rows * (CellSide + CaptionHeight)));
        _surface.Canvas.Clear(SKColors.Black);
        SpriteRasters.BeginFrame(1f);
        _context.BeginFrame(1f);
        _context.DrawOn(_surface.Canvas);
    }

    /// <param name="bounds">The part of the world to fit into the cell.</param>
    public void Draw(int cell, Renderer renderer, Rect bounds, string caption)
    {
        var canvas = _surface.Canvas;
        // Whole-number division gives the row and the remainder the column: cell 10 is column 2 of
        // row 1, so its box starts at x = 480 and y = 1 * 262 + 22 = 284. The missing pixel of
        // width leaves a black line between neighbours.
        var box = SKRect.Create(cell % Columns * CellSide, cell / Columns * (CellSide + CaptionHeight) + CaptionHeight, CellSide - 1, CellSide);
        _paint.Color = SKColors.White;
        canvas.DrawText(caption, box.Left + 4, box.Top - 5, SKTextAlign.Left, FontFace.Of(bold: false).AtSize(CaptionSize), _paint);

        // The longer side of the bounds sets the scale, and the cap keeps small art from being
        // blown up. Bounds of zero size divide to infinity, so the cap applies to them too.
        var zoom = MathF.Min(MostZoom * Screen.PixelsPerUnit, CellSide / MathF.Max(bounds.Width, bounds.Height));
        // Moves the centre of the bounds to the origin, scales there, then moves it to the middle
        // of the box. The scale is negative in y because the canvas counts y downwards.
        var toCell = Matrix3x2.CreateTranslation(-bounds.Center)
            * Matrix3x2.CreateScale(zoom, -zoom)
            * Matrix3x2.CreateTranslation(box.MidX, box.MidY);
        // Clear fills only the clipped area, so the background stays inside the box. Without
        // Restore the clip would remain and cut away the next cell's caption and picture.
        canvas.Save();
        canvas.ClipRect(box);
        canvas.Clear(Backgrounds[cell % Backgrounds.Length]);
        _context.Draw(new DrawItem(renderer, null, Matrix3x2.Identity, Screen.Rect, 1f, false), toCell, box);
        canvas.Restore();
    }

    public void Save(DirectoryInfo folder, string title, int page)
    {
        folder.Create();
        // A title made from a folder path can hold separators, which would otherwise point into
        // subfolders. Pages count from 0, so page 0 is saved with the ending -1.
        var path = Path.Combine(folder.FullName, $"{title.Replace(Path.DirectorySeparatorChar, '-')}-{page + 1}.png");
        using var image = _surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
        Console.WriteLine(path);
    }

    public void Dispose()
    {
        _surface.Dispose();
        _paint.Dispose();
    }
}
