namespace Velmora.Engine;

/// <summary>Performs a score: every note into one mix, then the room, then the level.</summary>
internal sealed class Synthesiser
{
    /// <summary>The last share of a clip that does not loop, over which whatever still rings is faded out.</summary>
    private const float FadeOutShare = 0.25f;

    /// <summary>Notes differ in strength by up to this many decibels either way, as a player's do.</summary>
    private const float Unevenness = 0.8f;

    private readonly Score _score;
    private readonly float[] _left, _right, _send;

    private Synthesiser(Score score)
    {
        var frames = Signal.Frames(score.Length);
        (_score, _left, _right, _send) = (score, new float[frames], new float[frames], new float[frames]);
    }

    /// <summary>Interleaved stereo; the same for the same score every time.</summary>
    public static short[] Render(Score score)
    {
        var synthesiser = new Synthesiser(score);
        synthesiser.AddNotes();
        synthesiser.AddRoom();
        if (!score.Loops)
            synthesiser.FadeOut();

        return synthesiser.Master();
    }

    private static int RingFrames(Note note) => (Signal.Frames(note.Ring) / Signal.Block + 1) * Signal.Block;

    private void AddNotes()
    {
        var scratch = new float[_score.Notes.Max(RingFrames)];
        var seed = _left.Length;
        foreach (var note in _score.Notes)
        {
            var noise = new WhiteNoise(++seed);
            var gain = Signal.Amplitude(note.Tone.Gain + Unevenness * noise.Next());
            var samples = scratch.AsSpan(0, RingFrames(note));
            samples.Clear();
            note.Instrument.Play(note, samples, noise);
            Place(note, samples, gain);
        }
    }

    private void Place(Note note, ReadOnlySpan<float> samples, float gain)
    {
        var (right, left) = MathF.SinCos((note.Tone.Pan + 1) * MathF.PI / 4);
        var wet = note.Tone.Wet;
        var frame = Signal.Frames(note.Start);
        var level = 0f;
        for (var start = 0; start < samples.Length; start += Signal.Block)
        {
            var step = (gain * note.Level(Signal.Seconds(start + Signal.Block)) - level) / Signal.Block;
            foreach (var sample in samples.Slice(start, Signal.Block))
            {
                if (frame >= _left.Length)
                {
                    if (!_score.Loops)
                        return;

                    frame %= _left.Length;
                }

                var shaped = sample * level;
                _left[frame] += shaped * left;
                _right[frame] += shaped * right;
                _send[frame++] += shaped * wet;
                level += step;
            }
        }
    }

    private void AddRoom()
    {
        var reverb = new Reverb(_score.Room);
        if (_score.Loops)
        {
            // The room has already heard the end of the loop when the start comes round.
            for (var back = Signal.Frames(_score.Room * 1.5f); back > 0; back--)
                reverb.Next(_send[^(1 + (back - 1) % _send.Length)]);
        }

        for (var frame = 0; frame < _send.Length; frame++)
        {
            var (left, right) = reverb.Next(_send[frame]);
            _left[frame] += left;
            _right[frame] += right;
        }
    }

    private void FadeOut()
    {
        var frames = (int)(_left.Length * FadeOutShare);
        for (var back = 0; back < frames; back++)
        {
            var level = Signal.Smooth((float)back / frames);
            _left[^(back + 1)] *= level;
            _right[^(back + 1)] *= level;
        }
    }

    private short[] Master()
    {
        var loudest = 1e-6f;
        for (var frame = 0; frame < _left.Length; frame++)
            loudest = Math.Max(loudest, Math.Max(Math.Abs(_left[frame]), Math.Abs(_right[frame])));

        var scale = short.MaxValue * Signal.Amplitude(_score.Peak) / loudest;
        var samples = new short[_left.Length * 2];
        for (var frame = 0; frame < _left.Length; frame++)
        {
            samples[2 * frame] = (short)MathF.Round(_left[frame] * scale);
            samples[2 * frame + 1] = (short)MathF.Round(_right[frame] * scale);
        }

        return samples;
    }
}
