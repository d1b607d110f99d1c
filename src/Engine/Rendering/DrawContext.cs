using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// What a renderer draws with: its own space, y upwards, with its colour and material already in force. Every call on the
/// canvas goes through here, so that a frame can first be traced, to learn what it would change, and then drawn.
/// </summary>
public sealed partial class DrawContext
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private SKCanvas _canvas = null!;
    private Matrix3x2 _toDevice;
    private SKRect _deviceClip;

    // Where drawing that is not clipped away could still be seen before long; the device clip, except under a mover.
    private Rect _cull;
    private Color _color;
    private Material? _material;
    private SKColorFilter? _filter;

    internal DrawContext()
    {
    }

    /// <summary>Under a canvas a unit is a pixel; in the world it is <see cref="Screen.PixelsPerUnit"/> of them.</summary>
    public bool IsOnCanvas { get; private set; }

    /// <summary>Device pixels to a pixel of the game's screen.</summary>
    public float WindowScale { get; private set; }

    /// <summary>Device pixels to a unit of the renderer's own space.</summary>
    public float DeviceScale => ScaleOf(_toDevice);

    /// <summary>From the renderer's own space to the device.</summary>
    internal Matrix3x2 ToDevice => _toDevice * Matrix3x2.CreateTranslation(_shift);

    /// <summary>Where the sprites of the renderer that is drawn now may be drawn from, if they share one.</summary>
    internal SpriteAtlas? Atlas { get; set; }

    /// <summary>Nothing drawn now will be seen, so bitmaps that are not ready are ordered for later and not waited for.</summary>
    internal bool IsCovered { get; set; }

    /// <summary>Whether a blank stood in for a bitmap that was not ready, since the renderer's trace began.</summary>
    internal bool StoodIn { get; private set; }

    /// <summary>False when nothing inside the rectangle could be seen.</summary>
    public bool IsVisible(Rect area) => IsVisible(area, _toDevice);

    /// <summary>Makes further calls draw in a space given within the renderer's own.</summary>
    public void UseSpace(in Matrix3x2 space) => SetMatrix(space * _toDevice);

    /// <summary>The shared paint, set to the renderer's colour and material times the tint.</summary>
    public SKPaint PaintFor(Color tint)
    {
        var color = _color * tint;
        var shading = Shading.Of(color, _material);
        var filter = Shading.FilterFor(shading);
        if (filter != _filter)
            _paint.ColorFilter = _filter = filter;

        _paint.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(color.A, 0f, 1f) * 255f + 0.5f));
        if (_trace is { } trace)
        {
            trace.Add(DrawCall.Paint);
            trace.Add(shading.Tint);
            trace.Add(shading.Fill);
            trace.Add((int)shading.Gray);
            trace.Add(_paint.Color);
        }

        return _paint;
    }

    public void FillRect(Rect area)
    {
        SetMatrix(_toDevice);
        DrawRect(new SKRect(area.X, area.Y, area.XMax, area.YMax), PaintFor(Color.White));
    }

    /// <summary>Stretches the sprite over the area.</summary>
    public void DrawSprite(Sprite sprite, Rect area) => DrawSprite(sprite, area, _toDevice, Color.White);

    /// <summary>Draws the sprite about its pivot; the placement leads from pixels of art to the renderer's own space.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 placement, Color tint) =>
        DrawSprite(sprite, sprite.Rect, placement * _toDevice, tint);

    /// <summary>Stretches a bitmap over the area.</summary>
    public void DrawImage(SKImage image, Rect area) => DrawImage(image, area, _toDevice, Color.White);

    /// <summary>The sprite's bitmap at the sharpness that covering the area calls for.</summary>
    public SKImage ImageOf(Sprite sprite, Rect area) => RasterOf(sprite, area, _toDevice).Image;

    /// <summary>Stretches the sprite's middle over the area. Borders keep their size, or shrink together where they do not fit.</summary>
    public void DrawSliced(Sprite sprite, Rect area, float unitsPerPixel = 1f)
    {
        if (area.Width <= 0f || area.Height <= 0f || !IsVisible(area))
            return;

        var border = sprite.Border;
        unitsPerPixel = MathF.Min(unitsPerPixel, MathF.Min(area.Width / (border.X + border.Z), area.Height / (border.Y + border.W)));
        var image = RasterOf(sprite, DeviceScale * unitsPerPixel).Image;
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var middle = SKRectI.Round(new SKRect(
            border.X * density.X, border.Y * density.Y, image.Width - border.Z * density.X, image.Height - border.W * density.Y));
        middle.Right = Math.Max(middle.Right, middle.Left + 1);
        middle.Bottom = Math.Max(middle.Bottom, middle.Top + 1);

        var unitsPerTexel = new Vector2(unitsPerPixel) / density;
        var texels = area.Size / unitsPerTexel;
        SetMatrix(FromTopLeft(area, unitsPerTexel) * _toDevice);
        DrawNinePatch(image, middle, SKRect.Create(texels.X, texels.Y), PaintFor(Color.White));
    }

    /// <summary>Repeats the sprite over the area, starting at the top left.</summary>
    public void DrawTiled(Sprite sprite, Rect area, Vector2 repeats)
    {
        if (!IsVisible(area))
            return;

        var image = ImageOf(sprite, new Rect(area.Min, area.Size / repeats));
        var texels = new Vector2(image.Width, image.Height) * repeats;
        SetMatrix(FromTopLeft(area, area.Size / texels) * _toDevice);
        DrawTiles(image, sprite.Rasters.RepeatingShader(image), SKRect.Create(texels.X, texels.Y), PaintFor(Color.White));
    }

    /// <summary>Keeps only the opacity of the renderer's colour, for a picture that already has its colours.</summary>
    internal void DropTint() => _color = Color.White.WithAlpha(_color.A);

    /// <summary>Draws a bitmap on whole device pixels when it is shown upright at its own size, so that it is not blurred.</summary>
    internal void DrawImageSharp(SKImage image, Rect area)
    {
        var m = FromTopLeft(area, area.Size / new Vector2(image.Width, image.Height)) * _toDevice;
        if (m is { M11: > 0.995f and < 1.005f, M22: > 0.995f and < 1.005f, M12: 0f })
            m = Matrix3x2.CreateTranslation(MathF.Round(m.M31), MathF.Round(m.M32));

        SetMatrix(m);
        DrawWholeImage(image, PaintFor(Color.White));
    }

    internal void BeginFrame(float windowScale) => WindowScale = windowScale;

    internal void Draw(in DrawItem item, in Matrix3x2 screenToDevice, SKRect deviceClip)
    {
        var renderer = item.Renderer;
        _material = renderer.Material;
        _color = renderer.Color.WithAlpha(renderer.Alpha * item.Alpha * (_material?.Opacity ?? 1f));
        var toDevice = renderer.ShownPlacement(ToDeviceOf(item, screenToDevice, out _shift));
        _toDevice = _material == null ? toDevice : renderer.ShownMotion(_material.Motion(), toDevice) * toDevice;
        (_offset, _isMoved) = (_shift, item.Mover != null);

        // A clip inside the mover is traced where it lies on the device, so that such a renderer tells where the mover went.
        if (_trace is { } trace && item.IsClippedInside)
        {
            trace.Add(deviceClip);
            trace.Add(_shift.X);
            trace.Add(_shift.Y);
        }

        if (_color.A < 1f / 255f || _toDevice.GetDeterminant() == 0f)
            return;

        _deviceClip = deviceClip;
        _cull = new Rect(deviceClip.Left, deviceClip.Top, deviceClip.Width, deviceClip.Height);
        if (item.Mover != null)
        {
            var around = item.MoverClip.Transformed(screenToDevice);
            _cull = new Rect(around.Min - around.Size, around.Size * 3f);
        }

        IsOnCanvas = item.Canvas != null;
        if (renderer.HiddenUnder is { IsRunning: true } cover)
            DrawAround(renderer, cover.Bounds.Transformed(item.View * screenToDevice));
        else
            renderer.Draw(this);
    }

    /// <summary>
    /// From the renderer's own space to the device, where what lies under a mover is drawn from its mover's origin. That origin
    /// lies on a whole device pixel, the shift, which is left out of the matrix: wherever the mover goes, the matrices of
    /// what it carries stay the same to the last bit.
    /// </summary>
    internal static Matrix3x2 ToDeviceOf(in DrawItem item, in Matrix3x2 screenToDevice, out Vector2 shift)
    {
        if (item.Mover is not { } mover)
        {
            shift = Vector2.Zero;
            return item.ToScreen * screenToDevice;
        }

        var moverToDevice = mover.WorldMatrix * item.View * screenToDevice;
        shift = Round(moverToDevice.Translation);
        moverToDevice.Translation = Vector2.Zero;
        var withinMover = Matrix3x2.Identity;
        for (var part = item.Renderer.Object; part != mover; part = part.Parent!)
            withinMover *= part.LocalMatrix;

        return withinMover * moverToDevice;
    }

    /// <summary>The whole device pixels on which the origin of the renderer's mover lies; none without one.</summary>
    internal static Vector2 ShiftOf(in DrawItem item, in Matrix3x2 screenToDevice) =>
        item.Mover is { } mover ? Round((mover.WorldMatrix * item.View * screenToDevice).Translation) : Vector2.Zero;

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));

    // Four rectangles, because a clip with a hole in it would still shade every pixel.
    private void DrawAround(Renderer renderer, Rect deviceHole)
    {
        var all = _deviceClip;
        var hole = SKRectI.Ceiling(new SKRect(deviceHole.XMin, deviceHole.YMin, deviceHole.XMax, deviceHole.YMax));
        ReadOnlySpan<SKRect> sides =
        [
            all with { Bottom = hole.Top }, all with { Top = hole.Bottom },
            new(all.Left, hole.Top, hole.Left, hole.Bottom), new(hole.Right, hole.Top, all.Right, hole.Bottom),
        ];
        foreach (var side in sides)
        {
            if (side.Width <= 0f || side.Height <= 0f)
                continue;

            var saved = Save();
            ResetMatrix();
            ClipRect(side);
            renderer.Draw(this);
            Restore(saved);
        }
    }

    private static Matrix3x2 FromTopLeft(Rect area, Vector2 unitsPerTexel) =>
        new(unitsPerTexel.X, 0, 0, -unitsPerTexel.Y, area.X, area.YMax);

    internal static float ScaleOf(in Matrix3x2 matrix) =>
        MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    private Raster RasterOf(Sprite sprite, Rect area, in Matrix3x2 toDevice)
    {
        var stretch = Matrix3x2.CreateScale(area.Size / sprite.Size);
        return RasterOf(sprite, ScaleOf(stretch * toDevice));
    }

    private Raster RasterOf(Sprite sprite, float scale)
    {
        if (!IsCovered)
            return sprite.Rasters.RasterFor(scale);

        if (sprite.Rasters.ReadyFor(scale) is { } ready)
            return ready;

        StoodIn = true;
        return Raster.Blank;
    }

    private bool IsVisible(Rect area, in Matrix3x2 toDevice) =>
        area.Transformed(toDevice * Matrix3x2.CreateTranslation(_shift)).Overlaps(_cull);

    private void DrawSprite(Sprite sprite, Rect area, in Matrix3x2 toDevice, Color tint)
    {
        if (tint.A <= 0f || !IsVisible(area, toDevice))
            return;

        // Patches meet without cracks only while their edges are upright.
        var raster = RasterOf(sprite, area, toDevice);
        var patches = toDevice is { M12: 0f, M21: 0f } ? raster.Patches : null;
        if (patches == null && _trace == null && Atlas != null && SpriteAtlas.IsInUse && Atlas.TryFind(raster, out var atlas, out var place))
        {
            SetMatrix(FromTopLeft(area, area.Size / new Vector2(raster.Image.Width, raster.Image.Height)) * toDevice);
            DrawFromAtlas(atlas, place, PaintFor(tint));
            return;
        }

        DrawImage(raster.Image, area, toDevice, tint, patches);
    }

    private void DrawImage(SKImage image, Rect area, in Matrix3x2 toDevice, Color tint, SKRectI[]? patches = null)
    {
        SetMatrix(FromTopLeft(area, area.Size / new Vector2(image.Width, image.Height)) * toDevice);
        var paint = PaintFor(tint);
        if (patches == null)
        {
            DrawWholeImage(image, paint);
            return;
        }

        foreach (var patch in patches)
            DrawPatch(image, patch, paint);
    }
}
