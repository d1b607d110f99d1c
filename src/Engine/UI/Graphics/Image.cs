using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A sprite stretched over its rectangle; a sliced sprite keeps its borders. It starts at the sprite's own size.</summary>
public sealed class Image : Graphic, ISpriteHolder
{
    private bool _isSolid;
    private SKPath? _wedge;
    private (float Amount, Rect Area) _wedgeShape;

    public Image(Sprite? sprite = null)
    {
        Sprite = sprite;
        if (sprite != null)
            Object.SizeDelta = sprite.Size;
    }

    public Image(string spritePath) : this(Sprite.Load(spritePath))
    {
    }

    /// <summary>Without one nothing is drawn.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>How large a sliced sprite's borders are drawn.</summary>
    public float BorderScale { get; set; } = 1f;

    public FillMode FillMode { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    private Rect Area
    {
        get
        {
            var rect = Object.Rect;
            if (!KeepAspect || Sprite == null)
                return rect;

            var room = rect.Size / Sprite.Size;
            return Rect.Around(rect.Center, Sprite.Size * MathF.Min(room.X, room.Y));
        }
    }

    /// <summary>
    /// Has a worker make the bitmap that drawing the whole sprite where the image lies now will ask for: for a large picture that is
    /// about to be shown, which would take several frames to make in the one that first shows it. Its layout must be up to date.
    /// </summary>
    public void Prepare()
    {
        if (Sprite == null)
            return;

        var toScreen = Object.WorldMatrix * (Object.GetInParents<Canvas>()?.View ?? Camera.MainView);
        Sprite.Rasters.PrepareOnScreen(DrawContext.ScaleOf(Matrix3x2.CreateScale(Area.Size / Sprite.Size) * toScreen));
    }

    /// <summary>A rectangle of plain colour.</summary>
    public static Image Solid(Color color) => new() { Color = color, _isSolid = true };

    protected override void DrawPlain(DrawContext context)
    {
        var area = Area;
        if (FillMode == FillMode.None || FillAmount >= 1f)
        {
            DrawWhole(context, area);
        }
        else if (FillAmount > 0f)
        {
            var saved = context.Save();
            context.UseSpace(Matrix3x2.Identity);
            ClipToFill(context, area);
            DrawWhole(context, area);
            context.Restore(saved);
        }
    }

    protected override void Populate(Mesh mesh, Color32 color)
    {
        if (Sprite is { IsSliced: true } && !KeepAspect)
            mesh.AddSliced(Area, Sprite.Border * BorderScale, Sprite.Size * BorderScale, color);
        else if (Sprite != null || _isSolid)
            mesh.AddQuad(Area, new Rect(0, 0, 1, 1), color);
    }

    protected override SKImage? TextureFor(DrawContext context) =>
        Sprite == null ? null : context.ImageOf(Sprite, Sprite.IsSliced ? Sprite.Rect : Area);

    private void DrawWhole(DrawContext context, Rect area)
    {
        if (Sprite == null)
        {
            if (_isSolid)
                context.FillRect(area);
        }
        else if (Material is { Tiling: { } repeats })
        {
            context.DrawTiled(Sprite, area, repeats);
        }
        else if (Sprite.IsSliced && !KeepAspect)
        {
            context.DrawSliced(Sprite, area, BorderScale);
        }
        else
        {
            context.DrawSprite(Sprite, area);
        }
    }

    private void ClipToFill(DrawContext context, Rect area)
    {
        if (FillMode == FillMode.Radial)
        {
            context.ClipPath(WedgeOver(area), [FillAmount, area.X, area.Y, area.Width, area.Height]);
            return;
        }

        var size = area.Size * (FillMode == FillMode.Horizontal ? new Vector2(FillAmount, 1f) : new Vector2(1f, FillAmount));
        context.ClipRect(SKRect.Create(area.X, area.Y, size.X, size.Y));
    }

    private SKPath WedgeOver(Rect area)
    {
        if (_wedge != null && _wedgeShape == (FillAmount, area))
            return _wedge;

        // Its arc passes through the corners, so that the shape reaches no further than it must: the clip's smooth edges are
        // rasterised within the shape's bounds.
        var (center, radius) = (area.Center, area.Size.Length() / 2f + 1f);
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(center.X, center.Y);
        wedge.ArcTo(SKRect.Create(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), 90f, -360f * FillAmount, false);
        wedge.Close();
        _wedge?.Dispose();
        _wedgeShape = (FillAmount, area);
        return _wedge = wedge.Detach();
    }
}
