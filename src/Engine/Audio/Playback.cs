namespace Velmora.Engine;

/// <summary>
/// One run of a clip on the device. The game's thread sets what it wants; the device's thread ramps there, so nothing clicks.
/// </summary>
internal sealed class Playback
{
    private const float RampSeconds = 0.015f;
    private const float RampStep = 1 / (RampSeconds * Signal.Rate);

    public volatile float Volume;
    public volatile bool Loop, Paused, Stopped;

    private readonly AudioClip _clip;
    private int _frame;
    private float _gain;

    public Playback(AudioClip clip, float position, float volume, bool loop)
    {
        (_clip, _frame, Volume, Loop) = (clip, Signal.Frames(position), volume, loop);
        clip.Began();
        // An effect rises from silence by itself, and a ramp would blunt its attack.
        _gain = _frame == 0 && !clip.Score.Loops ? volume : 0;
    }

    /// <summary>The bus lets go of it.</summary>
    public void End() => _clip.Ended();

    /// <summary>Adds the next stretch to the mix; false once there will be no more.</summary>
    public bool MixInto(Span<float> stereo)
    {
        if (_clip.Ready is not { } made)
            return !Stopped;

        var samples = made.Span;

        var (stopped, loop) = (Stopped, Loop);
        var halting = stopped || Paused;
        var target = halting ? 0 : Volume;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (halting && _gain == 0)
                return !stopped;

            if (2 * _frame >= samples.Length)
            {
                if (!loop)
                    return false;

                _frame = 0;
            }

            _gain = Math.Clamp(target, _gain - RampStep, _gain + RampStep);
            var scale = _gain / short.MaxValue;
            stereo[i] += samples[2 * _frame] * scale;
            stereo[i + 1] += samples[2 * _frame + 1] * scale;
            _frame++;
        }

        return true;
    }
}
