using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// Performs a score from start to end. It mixes in a window only as long as the longest note, so making a theme needs little
/// more memory than keeping it. What is megabytes (the note, the window and the samples) is kept off the collected heap, so
/// that a theme made while the game plays starts no collection.
/// </summary>
internal sealed class Synthesiser : IDisposable
{
    /// <summary>The last share of a clip that does not loop, over which whatever still rings is faded out.</summary>
    private const float FadeOutShare = 0.25f;

    /// <summary>Notes differ in strength by up to this many decibels either way, as a player's do.</summary>
    private const float Unevenness = 0.8f;

    private readonly Score _score;
    private readonly Reverb _reverb;
    private readonly int _frames;
    private readonly NativeBuffer<float> _note;

    /// <summary>A ring of what is yet to be heard: left, right and the send to the reverb.</summary>
    private readonly NativeBuffer<Vector3> _window;

    /// <summary>Holds half-precision floats until the loudest one is known.</summary>
    private readonly NativeBuffer<short> _output;

    private int _frame, _windowStart;
    private float _loudest = 1e-6f;
    private bool _isMastered;

    private Synthesiser(Score score)
    {
        (_score, _reverb, _frames) = (score, new Reverb(score.Room), Signal.Frames(score.Length));
        var longest = score.Notes.Max(RingFrames);
        _note = new NativeBuffer<float>(longest);
        _window = new NativeBuffer<Vector3>(longest);
        _output = new NativeBuffer<short>(2 * _frames);
        // A loop is begun early, so that the notes and the room of the lap before still ring at its start.
        _frame = score.Loops ? -longest - Signal.Frames(1.5f * score.Room) : 0;
    }

    /// <summary>Interleaved stereo; the same for the same score every time. The caller disposes of it.</summary>
    public static NativeBuffer<short> Render(Score score)
    {
        using var synthesiser = new Synthesiser(score);
        synthesiser.Perform();
        return synthesiser.Master();
    }

    /// <summary>Gives back the scratch, and the samples unless they were handed out.</summary>
    public void Dispose()
    {
        _note.Dispose();
        _window.Dispose();
        if (!_isMastered)
            _output.Dispose();
    }

    private static int RingFrames(Note note) => (Signal.Frames(note.Ring) / Signal.Block + 1) * Signal.Block;

    private void Perform()
    {
        var notes = _score.Notes.OrderBy(note => note.Start).ToList();
        for (var lap = (int)Math.Floor((double)_frame / _frames); lap <= 0; lap++)
        {
            foreach (var (index, note) in notes.Index())
            {
                var start = lap * _frames + Signal.Frames(note.Start);
                if (start < _frame || start >= (lap + 1) * _frames)
                    continue;

                AdvanceTo(start);
                Play(note, new WhiteNoise(_frames + index));
            }
        }

        AdvanceTo(_frames);
    }

    private void Play(Note note, WhiteNoise noise)
    {
        var gain = Signal.Amplitude(note.Tone.Gain + Unevenness * noise.Next());
        var (right, left) = MathF.SinCos((note.Tone.Pan + 1) * MathF.PI / 4);
        var route = gain * new Vector3(left, right, note.Tone.Wet);
        var samples = _note.Span[..RingFrames(note)];
        samples.Clear();
        note.Instrument.Play(note, samples, noise);

        var window = _window.Span;
        var at = _windowStart;
        var level = 0f;
        for (var start = 0; start < samples.Length; start += Signal.Block)
        {
            var step = (note.Level(Signal.Seconds(start + Signal.Block)) - level) / Signal.Block;
            foreach (var sample in samples.Slice(start, Signal.Block))
            {
                window[at] += sample * level * route;
                at = After(at);
                level += step;
            }
        }
    }

    private void AdvanceTo(int end)
    {
        var output = MemoryMarshal.Cast<short, Half>(_output.Span);
        var window = _window.Span;
        for (; _frame < end; _frame++)
        {
            var dry = window[_windowStart];
            window[_windowStart] = Vector3.Zero;
            _windowStart = After(_windowStart);
            var room = _reverb.Next(dry.Z);
            if (_frame < 0)
                continue;

            var level = _score.Loops ? 1 : Signal.Smooth((_frames - 1 - _frame) / (_frames * FadeOutShare));
            var (left, right) = (level * (dry.X + room.Left), level * (dry.Y + room.Right));
            (output[2 * _frame], output[2 * _frame + 1]) = ((Half)left, (Half)right);
            _loudest = Math.Max(_loudest, Math.Max(Math.Abs(left), Math.Abs(right)));
        }
    }

    private int After(int index) => index + 1 == _window.Length ? 0 : index + 1;

    private NativeBuffer<short> Master()
    {
        var scale = short.MaxValue * Signal.Amplitude(_score.Peak) / _loudest;
        foreach (ref var sample in _output.Span)
            sample = short.CreateSaturating(MathF.Round((float)BitConverter.Int16BitsToHalf(sample) * scale));

        _isMastered = true;
        return _output;
    }
}
