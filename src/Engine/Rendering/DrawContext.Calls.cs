using SkiaSharp;

namespace Velmora.Engine;

// The only calls on the canvas. While a trace is taken they draw nothing: they write down what they would draw, and how far
// on the device it could reach.
public sealed partial class DrawContext
{
    /// <summary>How many numbers of the trace each renderer's stretch begins with: the call, its clip and its shift.</summary>
    internal const int ItemHeader = 7;

    // Parts of a device pixel.
    private const float OriginGrid = 256f;

    private DrawTrace? _trace;
    private bool _isMoved;

    // As given, and the whole device pixels that are added to it on the canvas: the shift, unless the matrix was reset.
    private Matrix3x2 _matrix;
    private Vector2 _offset;
    private Vector2 _shift;
    private SKRect _reach;
    private int _failures;

    /// <summary>Where the calls since <see cref="BeginTrace"/> could have changed pixels, in device pixels.</summary>
    internal SKRect Reach => _reach;

    /// <summary>Where each traced call could have changed pixels, in device pixels, in the order of the calls.</summary>
    internal Pieces Pieces { get; } = new();

    /// <summary>
    /// Whether the calls since <see cref="BeginTrace"/> clip to a shape that is not an upright rectangle. Its edges are
    /// rasterised anew within the bounds of the clip around it, so that the pixels along them depend on those bounds.
    /// </summary>
    internal bool ClipsToShape { get; private set; }

    /// <summary>Where the shapes that the calls since <see cref="BeginTrace"/> clip to lie within the clip, in device pixels.</summary>
    internal SKRect ShapeBounds { get; private set; }

    /// <summary>From now on calls are written down instead of drawn.</summary>
    internal void BeginTrace(DrawTrace trace) =>
        (_trace, _reach, ClipsToShape, ShapeBounds, IsSlanted, Cover, _clipsInside) = (trace, SKRect.Empty, false, SKRect.Empty, false, SKRectI.Empty, false);

    /// <summary>
    /// The largest stretch of device pixels that a call since <see cref="BeginTrace"/> leaves opaque, whatever lay under them:
    /// an opaque bitmap drawn upright at full opacity, less a pixel at each of its edges that lies inside the clip, where
    /// filtering and rounding may let something through. What the renderer draws after it only blends over it, which leaves it opaque.
    /// </summary>
    internal SKRectI Cover { get; private set; }

    // A clip set inside the renderer's drawing may be undone before the call that would cover, and is not followed.
    private bool _clipsInside;

    /// <summary>
    /// Whether a call since <see cref="BeginTrace"/> draws with edges that are not upright. Where a clip's edge crosses such
    /// an edge, the rasteriser may round its pixels otherwise than where it does not.
    /// </summary>
    internal bool IsSlanted { get; private set; }

    /// <summary>From now on calls draw on the canvas.</summary>
    internal void DrawOn(SKCanvas canvas) => (_trace, _canvas) = (null, canvas);

    /// <summary>Marks where one renderer's drawing begins, with what it inherits (<see cref="ItemHeader"/>).</summary>
    internal void TraceItem(in DrawItem item, in Matrix3x2 screenToDevice, SKRect deviceClip)
    {
        StoodIn = false;
        var shift = ShiftOf(item, screenToDevice);
        _trace!.Add(DrawCall.Item);
        _trace.Add(deviceClip);
        _trace.Add(shift.X);
        _trace.Add(shift.Y);
    }

    /// <summary>
    /// Marks a renderer whose drawing failed part of the way. It traces unlike any other, so that it is drawn again in every
    /// frame, where the fault shows, and it may have reached anywhere inside its clip.
    /// </summary>
    internal void TraceFailure(SKRect deviceClip)
    {
        _trace!.Add(DrawCall.Failure);
        _trace.Add(++_failures);
        _reach = _reach.Width > 0f ? SKRect.Union(_reach, deviceClip) : deviceClip;
        Pieces.Add(deviceClip);
    }

    internal int Save()
    {
        if (_trace is not { } trace)
            return _canvas.Save();

        trace.Add(DrawCall.Save);
        return 0;
    }

    internal void Restore(int saved)
    {
        if (_trace is { } trace)
            trace.Add(DrawCall.Restore);
        else
            _canvas.RestoreToCount(saved);
    }

    internal void ClipRect(SKRect rect)
    {
        if (_trace is not { } trace)
        {
            _canvas.ClipRect(rect);
            return;
        }

        trace.Add(DrawCall.ClipRect);
        trace.Add(rect);
        _clipsInside = true;
        if (_matrix.M12 != 0f || _matrix.M21 != 0f)
            AddShape(rect);
    }

    /// <param name="shape">Numbers from which the path was made, and which make no other path.</param>
    internal void ClipPath(SKPath path, ReadOnlySpan<float> shape)
    {
        if (_trace is not { } trace)
        {
            _canvas.ClipPath(path, antialias: true);
            return;
        }

        AddShape(path.Bounds);
        _clipsInside = true;
        trace.Add(DrawCall.ClipShape);
        trace.Add(shape.Length);
        foreach (var number in shape)
            trace.Add(number);
    }

    /// <param name="serial">Told apart from every other set of vertices that was ever made.</param>
    internal void DrawVertices(SKVertices vertices, long serial, SKRect bounds, SKImage? texture, SKPaint paint)
    {
        if (_trace is not { } trace)
        {
            _canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
            return;
        }

        trace.Add(DrawCall.Vertices);
        trace.Add((int)serial);
        trace.Add((int)(serial >> 32));
        trace.Add(texture == null ? 0 : (int)texture.UniqueId);
        Extend(bounds);
    }

    private void SetMatrix(in Matrix3x2 given)
    {
        // Under a mover the origin falls on a fine grid, so that adding the shift's whole pixels is exact: each corner then
        // lands on the device where the same corner, drawn before the mover moved, lands once moved with it.
        var m = given;
        if (_isMoved)
            m.Translation = new Vector2(MathF.Round(m.M31 * OriginGrid), MathF.Round(m.M32 * OriginGrid)) / OriginGrid;

        (_matrix, _offset) = (m, _shift);
        if (_trace is not { } trace)
        {
            _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31 + _offset.X, m.M12, m.M22, m.M32 + _offset.Y, 0, 0, 1));
            return;
        }

        trace.Add(DrawCall.Matrix);
        trace.Add(m);
    }

    private void ResetMatrix()
    {
        (_matrix, _offset) = (Matrix3x2.Identity, Vector2.Zero);
        if (_trace is not { } trace)
        {
            _canvas.ResetMatrix();
            return;
        }

        // What follows is placed on the device itself, so it is traced where the mover is.
        trace.Add(DrawCall.ResetMatrix);
        trace.Add(_shift.X);
        trace.Add(_shift.Y);
    }

    private void DrawRect(SKRect rect, SKPaint paint)
    {
        if (_trace is not { } trace)
        {
            _canvas.DrawRect(rect, paint);
            return;
        }

        trace.Add(DrawCall.Rect);
        trace.Add(rect);
        Extend(rect);
    }

    private void DrawWholeImage(SKImage image, SKPaint paint)
    {
        if (_trace is not { } trace)
        {
            _canvas.DrawImage(image, 0, 0, Sampling, paint);
            return;
        }

        trace.Add(DrawCall.Image);
        trace.Add(image);
        Extend(SKRect.Create(image.Width, image.Height));
        if (image.AlphaType == SKAlphaType.Opaque && paint.Color.Alpha == byte.MaxValue)
            AddCover(image);
    }

    // The colour filters of the shading leave opacity as it is, and the paint blends over what lies under it. Where the
    // bitmap goes on past the clip, the clip's edge bounds it, and a pixel there is wholly inside; unless it may be drawn
    // from an atlas, where filtering at its edge takes in the gutter around it.
    private void AddCover(SKImage image)
    {
        if (_clipsInside || _matrix.M12 != 0f || _matrix.M21 != 0f || IsCovered)
            return;

        var box = new Rect(0f, 0f, image.Width, image.Height).Transformed(_matrix * Matrix3x2.CreateTranslation(_offset));
        var (clip, isShared) = (_deviceClip, Atlas != null);
        int Low(float edge, float clipEdge) =>
            !isShared && edge <= clipEdge ? (int)MathF.Ceiling(clipEdge) : (int)MathF.Ceiling(MathF.Max(edge, clipEdge)) + 1;
        int High(float edge, float clipEdge) =>
            !isShared && edge >= clipEdge ? (int)MathF.Floor(clipEdge) : (int)MathF.Floor(MathF.Min(edge, clipEdge)) - 1;

        var cover = new SKRectI(Low(box.XMin, clip.Left), Low(box.YMin, clip.Top), High(box.XMax, clip.Right), High(box.YMax, clip.Bottom));
        if (cover.Width > 0 && cover.Height > 0 && (long)cover.Width * cover.Height > (long)Cover.Width * Cover.Height)
            Cover = cover;
    }

    /// <summary>Draws a bitmap from its place in an atlas, as the bitmap itself would be drawn at the origin. Never traced.</summary>
    private void DrawFromAtlas(SKImage atlas, SKRectI place, SKPaint paint) =>
        _canvas.DrawImage(atlas, place, SKRect.Create(place.Width, place.Height), Sampling, paint);

    private void DrawPatch(SKImage image, SKRectI patch, SKPaint paint)
    {
        if (_trace is not { } trace)
        {
            _canvas.DrawImage(image, patch, patch, Sampling, paint);
            return;
        }

        trace.Add(DrawCall.Patch);
        trace.Add(image);
        trace.Add(patch);
        Extend(patch);
    }

    private void DrawNinePatch(SKImage image, SKRectI middle, SKRect area, SKPaint paint)
    {
        if (_trace is not { } trace)
        {
            _canvas.DrawImageNinePatch(image, middle, area, SKFilterMode.Linear, paint);
            return;
        }

        trace.Add(DrawCall.NinePatch);
        trace.Add(image);
        trace.Add(middle);
        trace.Add(area);
        Extend(area);
    }

    private void DrawTiles(SKImage image, SKShader shader, SKRect area, SKPaint paint)
    {
        if (_trace is not { } trace)
        {
            paint.Shader = shader;
            _canvas.DrawRect(area, paint);
            paint.Shader = null;
            return;
        }

        trace.Add(DrawCall.Tiles);
        trace.Add(image);
        trace.Add(area);
        Extend(area);
    }

    private void AddShape(SKRect local)
    {
        ClipsToShape = true;
        var shape = SKRect.Intersect(DeviceBox(local), _deviceClip);
        if (shape.Width > 0f && shape.Height > 0f)
            ShapeBounds = ShapeBounds.Width > 0f ? SKRect.Union(ShapeBounds, shape) : shape;
    }

    /// <summary>A rectangle of the present space on the device, with a pixel for smoothing.</summary>
    private SKRect DeviceBox(SKRect local)
    {
        var box = new Rect(local.Left, local.Top, local.Width, local.Height).Transformed(_matrix * Matrix3x2.CreateTranslation(_offset));
        return new SKRect(box.XMin - 1f, box.YMin - 1f, box.XMax + 1f, box.YMax + 1f);
    }

    /// <summary>Grows the reach by a rectangle of the present space, with a pixel for smoothing, inside the clip.</summary>
    private void Extend(SKRect local)
    {
        var device = SKRect.Intersect(DeviceBox(local), _deviceClip);
        if (device.Width <= 0f || device.Height <= 0f)
            return;

        _reach = _reach.Width <= 0f ? device : SKRect.Union(_reach, device);
        IsSlanted |= _matrix.M12 != 0f || _matrix.M21 != 0f;

        // Only what is seen is drawn in part.
        if (!IsCovered)
            Pieces.Add(device);
    }
}
