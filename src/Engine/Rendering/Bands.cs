using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Draws a frame on the CPU in horizontal bands at once: the frame is recorded, and the recording is played into the same
/// memory by several threads, each clipped to whole rows of its own. Every call keeps its device coordinates, and the
/// rasteriser steps along a row from where the clip lets it begin, which is the left edge in every band: so each pixel comes
/// out as a single thread would draw it. Where a band's edge would cut through what is rasterised within the bounds of its
/// clip, such as a shape that clips with smooth edges, the edge is moved off it.
/// </summary>
/// <remarks>What a recording holds is only read while it plays: bitmaps, shaders, vertices and filters that no thread changes.</remarks>
internal sealed class Bands : IDisposable
{
    // More bands than threads, so that a thread that the system holds back costs the others less of a wait.
    private const int BandsPerThread = 3;

    // Fewer rows than this are drawn faster by one thread than shared out.
    private const int FewestRows = 32;

    private const string Skia = "libSkiaSharp";

    private readonly SKPictureRecorder _recorder = new();
    private readonly Thread[] _workers;
    private readonly SemaphoreSlim _go = new(0);
    private readonly CountdownEvent _done = new(1);
    private SKSurface[] _surfaces = [];

    // Asked of a surface at every frame, a canvas would be wrapped anew each time.
    private SKCanvas[] _canvases = [];
    private SKPixmap? _memory;
    private (IntPtr Pixels, SKImageInfo Info, int RowBytes) _made;

    // The frame's recording while it plays, held by its native handle: a wrapper made at every frame is garbage at every frame.
    private IntPtr _picture;
    private (int Top, int Bottom)[] _unbroken = new (int, int)[16];
    private int _unbrokenCount;
    private int[] _cuts = [];
    private int _count;
    private int _next;
    private bool _isRecording;
    private volatile bool _isDisposed;

    /// <param name="threads">How many threads draw, the calling one among them.</param>
    public Bands(int threads)
    {
        _workers = new Thread[Math.Max(threads, 1) - 1];
        for (var i = 0; i < _workers.Length; i++)
        {
            _workers[i] = new Thread(Work) { IsBackground = true, Name = "Drawing band" };
            _workers[i].Start();
        }
    }

    public int Threads => _workers.Length + 1;

    /// <summary>A canvas that records what is drawn on it, until <see cref="Play"/> draws it into memory.</summary>
    public SKCanvas Record(SKPixmap memory)
    {
        if (_isRecording)
            throw new InvalidOperationException("A frame is being recorded already.");

        (_memory, _unbrokenCount, _isRecording) = (memory, 0, true);
        return _recorder.BeginRecording(SKRect.Create(memory.Width, memory.Height), useRTree: true);
    }

    /// <summary>Keeps the edges of the bands off the rows that the area touches, where they can be kept off.</summary>
    public void KeepWhole(SKRect area)
    {
        if (area.Height <= 0f)
            return;

        if (_unbrokenCount == _unbroken.Length)
            Array.Resize(ref _unbroken, _unbrokenCount * 2);

        _unbroken[_unbrokenCount++] = ((int)MathF.Floor(area.Top), (int)MathF.Ceiling(area.Bottom));
    }

    /// <summary>Draws what was recorded into the memory given, and returns once every band is done.</summary>
    public void Play()
    {
        if (!_isRecording)
            throw new InvalidOperationException("Nothing is being recorded.");

        _isRecording = false;
        var picture = EndRecording(_recorder.Handle);
        if (picture == IntPtr.Zero)
            throw new InvalidOperationException("The frame's recording came out empty.");

        try
        {
            var memory = _memory!;
            Prepare(memory);
            _picture = picture;
            _next = -1;
            var threads = Math.Clamp(memory.Height / FewestRows, 1, Threads);
            _count = threads == 1 ? 1 : threads * BandsPerThread;
            Cut(memory.Height);
            _done.Reset(threads);
            if (threads > 1)
                _go.Release(threads - 1);

            DrawBands();
            _done.Wait();
        }
        finally
        {
            _picture = IntPtr.Zero;
            Unref(picture);
        }
    }

    public void Dispose()
    {
        _isDisposed = true;
        _go.Release(_workers.Length);
        foreach (var worker in _workers)
            worker.Join();

        foreach (var surface in _surfaces)
            surface.Dispose();

        (_surfaces, _canvases) = ([], []);
        _recorder.Dispose();
        _go.Dispose();
        _done.Dispose();
    }

    /// <summary>A surface a band over the memory, made again only when the memory moves or changes its shape.</summary>
    private void Prepare(SKPixmap memory)
    {
        var wanted = (memory.GetPixels(), memory.Info, memory.RowBytes);
        var most = Threads * BandsPerThread;
        if (_made == wanted && _surfaces.Length == most)
            return;

        foreach (var surface in _surfaces)
            surface.Dispose();

        (_surfaces, _canvases) = (new SKSurface[most], new SKCanvas[most]);
        for (var i = 0; i < most; i++)
        {
            _surfaces[i] = SKSurface.Create(memory.Info, wanted.Item1, memory.RowBytes)
                ?? throw new InvalidOperationException($"No surface of {memory.Width}x{memory.Height} can be made.");
            _canvases[i] = _surfaces[i].Canvas;
        }

        _made = wanted;
    }

    /// <summary>Shares the rows out evenly, and moves each edge that falls inside a stretch kept whole to its nearer end.</summary>
    private void Cut(int height)
    {
        if (_cuts.Length < _count + 1)
            _cuts = new int[_count + 1];

        _cuts[0] = 0;
        _cuts[_count] = height;
        Array.Sort(_unbroken, 0, _unbrokenCount);
        for (var band = 1; band < _count; band++)
        {
            var cut = (int)((long)height * band / _count);
            for (var i = 0; i < _unbrokenCount; i++)
            {
                // Stretches that overlap or meet are one.
                var (top, bottom) = _unbroken[i];
                while (i + 1 < _unbrokenCount && _unbroken[i + 1].Top <= bottom)
                    bottom = Math.Max(bottom, _unbroken[++i].Bottom);

                if (cut > top && cut < bottom)
                    cut = cut - top <= bottom - cut ? top : bottom;
            }

            _cuts[band] = Math.Clamp(cut, _cuts[band - 1], height);
        }
    }

    private void Work()
    {
        while (true)
        {
            _go.Wait();
            if (_isDisposed)
                return;

            DrawBands();
        }
    }

    private void DrawBands()
    {
        try
        {
            for (var band = Interlocked.Increment(ref _next); band < _count; band = Interlocked.Increment(ref _next))
                DrawBand(band);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        finally
        {
            _done.Signal();
        }
    }

    private void DrawBand(int band)
    {
        if (_cuts[band] == _cuts[band + 1])
            return;

        var canvas = _canvases[band];
        var saved = canvas.Save();
        canvas.ClipRect(new SKRect(0, _cuts[band], _made.Info.Width, _cuts[band + 1]));
        Playback(_picture, canvas.Handle);
        canvas.RestoreToCount(saved);
    }

    // The recorder's own calls, which the library's wrappers make for it.
    [DllImport(Skia, ExactSpelling = true, EntryPoint = "sk_picture_recorder_end_recording")]
    private static extern IntPtr EndRecording(IntPtr recorder);

    [DllImport(Skia, ExactSpelling = true, EntryPoint = "sk_picture_playback")]
    private static extern void Playback(IntPtr picture, IntPtr canvas);

    [DllImport(Skia, ExactSpelling = true, EntryPoint = "sk_picture_unref")]
    private static extern void Unref(IntPtr picture);
}
