using System.Diagnostics;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// What the frames of the last few seconds cost the rasteriser: how much of the screen changed, in how many passes, how many
/// layers and renderers were drawn, and how many pixels their calls shaded within what was drawn, with the renderers that
/// changed the most. Kept only when <see cref="Variable"/> is set, and written to the log every few seconds; set to
/// <see cref="EachFrame"/>, it also writes a line for every frame drawn, with the time since the one before and the collections
/// of the garbage collector in between, so that a late frame can be told by what it drew.
/// </summary>
internal static class FrameAccount
{
    public const string Variable = "GRIDWALKER_FRAME_ACCOUNT";

    public const string EachFrame = "each";

    private const double SecondsALine = 5.0;
    private const int ChangersNamed = 6;
    private const int ShadersNamedAFrame = 3;

    private static readonly Dictionary<Renderer, (int Frames, double Pixels)> Changers = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<Renderer, (int Frames, double Pixels)> Shaders = new(ReferenceEqualityComparer.Instance);
    private static long _began = Stopwatch.GetTimestamp();
    private static int _frames;
    private static int _rests;
    private static double _changed;
    private static int _passes;
    private static int _layersShown;
    private static int _layersDrawn;
    private static int _renderers;
    private static double _shaded;
    private static double _intoLayers;
    private static double _cleared;
    private static double _copied;

    private static readonly bool IsEachFrame = Environment.GetEnvironmentVariable(Variable) == EachFrame;
    private static readonly Dictionary<Renderer, double> FrameShaders = new(ReferenceEqualityComparer.Instance);
    private static readonly int[] Collections = new int[3];
    private static long _lastFrame = Stopwatch.GetTimestamp();
    private static (int Renderers, double Shaded, double IntoLayers, double Copied) _frame;

    public static bool IsOn { get; set; } = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));

    /// <summary>While true, what is drawn goes into a layer rather than onto the frame.</summary>
    public static bool IsIntoLayer { get; set; }

    /// <summary>A frame in which nothing changed, and which was not drawn.</summary>
    public static void Rest()
    {
        _rests++;
        if (IsEachFrame)
            (_lastFrame, _frame) = (Stopwatch.GetTimestamp(), default);

        WriteWhenDue();
    }

    /// <summary>A frame that was drawn, and the share of its screen that was drawn again.</summary>
    public static void Frame(double changedShare, int passes, int layersShown, int layersDrawn)
    {
        (_frames, _changed, _passes) = (_frames + 1, _changed + changedShare, _passes + passes);
        (_layersShown, _layersDrawn) = (_layersShown + layersShown, _layersDrawn + layersDrawn);
        if (IsEachFrame)
            WriteFrame(changedShare, passes, layersShown, layersDrawn);

        WriteWhenDue();
    }

    /// <summary>A renderer that changed, came or went, and where it reached then and now.</summary>
    public static void Changer(Renderer renderer, ReadOnlySpan<SKRect> then, ReadOnlySpan<SKRect> now)
    {
        var pixels = 0.0;
        foreach (var piece in then)
            pixels += (double)piece.Width * piece.Height;

        foreach (var piece in now)
            pixels += (double)piece.Width * piece.Height;

        var (frames, total) = Changers.GetValueOrDefault(renderer);
        Changers[renderer] = (frames + 1, total + pixels);
    }

    /// <summary>A renderer drawn: the pixels its calls could shade within the area drawn.</summary>
    public static void Drew(Renderer renderer, ReadOnlySpan<SKRect> pieces, SKRect reach, SKRect within)
    {
        _renderers++;
        _frame.Renderers++;
        var pixels = 0.0;
        if (pieces.IsEmpty)
            pixels = AreaWithin(reach, within);

        foreach (var piece in pieces)
            pixels += AreaWithin(piece, within);

        if (IsIntoLayer)
        {
            _intoLayers += pixels;
            _frame.IntoLayers += pixels;
            return;
        }

        _shaded += pixels;
        _frame.Shaded += pixels;
        if (IsEachFrame)
            FrameShaders[renderer] = FrameShaders.GetValueOrDefault(renderer) + pixels;

        var (frames, total) = Shaders.GetValueOrDefault(renderer);
        Shaders[renderer] = (frames + 1, total + pixels);
    }

    /// <summary>A layer's patch, or a kept picture, shown on the frame.</summary>
    public static void Copied(SKRectI area)
    {
        _copied += (double)area.Width * area.Height;
        _frame.Copied += (double)area.Width * area.Height;
    }

    public static void Cleared(SKRectI area) => _cleared += (double)area.Width * area.Height;

    private static double AreaWithin(SKRect piece, SKRect within)
    {
        var part = SKRect.Intersect(piece, within);
        return part.Width > 0f && part.Height > 0f ? (double)part.Width * part.Height : 0.0;
    }

    private static void WriteFrame(double changedShare, int passes, int layersShown, int layersDrawn)
    {
        var now = Stopwatch.GetTimestamp();
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture,
            $"Frame {Time.Frame}: {Stopwatch.GetElapsedTime(_lastFrame, now).TotalMilliseconds:0.0} ms after the last, changed {changedShare:P0} in {passes} passes, ");
        text.Append(CultureInfo.InvariantCulture,
            $"showed {layersShown} layers, drew {layersDrawn} and moved {FrameRenderer.LayersMoved}, drew {_frame.Renderers} renderers; ");
        text.Append(CultureInfo.InvariantCulture,
            $"megapixels shaded {_frame.Shaded / 1e6:0.00}, into layers {_frame.IntoLayers / 1e6:0.00}, copied {_frame.Copied / 1e6:0.00}; collections");
        for (var generation = 0; generation < Collections.Length; generation++)
        {
            var count = GC.CollectionCount(generation);
            text.Append(CultureInfo.InvariantCulture, $" {count - Collections[generation]}");
            Collections[generation] = count;
        }

        text.Append(". Shaded most:");
        foreach (var (renderer, pixels) in FrameShaders.OrderByDescending(pair => pair.Value).Take(ShadersNamedAFrame))
            text.Append(CultureInfo.InvariantCulture, $" {renderer.Object.Path} ({pixels / 1e6:0.00} Mpx)");

        Log.Info(text.ToString());
        (_lastFrame, _frame) = (now, default);
        FrameShaders.Clear();
    }

    private static void WriteWhenDue()
    {
        var seconds = Stopwatch.GetElapsedTime(_began).TotalSeconds;
        if (seconds < SecondsALine)
            return;

        Log.Info(Line(seconds));
        (_began, _frames, _rests, _changed, _passes, _layersShown, _layersDrawn) = (Stopwatch.GetTimestamp(), 0, 0, 0, 0, 0, 0);
        (_renderers, _shaded, _intoLayers, _cleared, _copied) = (0, 0, 0, 0, 0);
        Changers.Clear();
        Shaders.Clear();
    }

    private static void Name(StringBuilder text, Dictionary<Renderer, (int Frames, double Pixels)> renderers, double seconds)
    {
        foreach (var (renderer, (frames, pixels)) in renderers.OrderByDescending(pair => pair.Value.Pixels).Take(ChangersNamed))
            text.Append(CultureInfo.InvariantCulture, $" {renderer.Object.Path} ({frames / seconds:0.0}/s, {pixels / Math.Max(frames, 1) / 1e6:0.00} Mpx)");
    }

    private static string Line(double seconds)
    {
        var each = Math.Max(_frames, 1);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture,
            $"Frames: {_frames / seconds:0.0} drawn and {_rests / seconds:0.0} at rest a second; a drawn one changed {_changed / each:P0} ");
        text.Append(CultureInfo.InvariantCulture,
            $"of the screen in {(double)_passes / each:0.0} passes, showed {(double)_layersShown / each:0.0} layers and drew {(double)_layersDrawn / each:0.00}, ");
        text.Append(CultureInfo.InvariantCulture,
            $"drew {(double)_renderers / each:0} renderers; megapixels a frame: shaded {_shaded / each / 1e6:0.00}, ");
        text.Append(CultureInfo.InvariantCulture,
            $"copied {_copied / each / 1e6:0.00}, cleared {_cleared / each / 1e6:0.00}, into layers {_intoLayers / each / 1e6:0.00}. Changed most:");
        Name(text, Changers, seconds);
        text.Append(". Shaded most:");
        Name(text, Shaders, seconds);

        return text.ToString();
    }
}
