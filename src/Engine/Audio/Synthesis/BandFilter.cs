namespace Velmora.Engine;

/// <summary>A state-variable band-pass filter, which stays stable while it is swept. Its centre passes unchanged.</summary>
internal struct BandFilter
{
    private float _slope, _damping, _scale;
    private float _band, _low;

    public void Tune(float frequency, float sharpness)
    {
        _slope = MathF.Tan(MathF.PI * Math.Min(frequency, Signal.HighestFrequency) / Signal.Rate);
        _damping = 1 / sharpness;
        _scale = 1 / (1 + _slope * (_slope + _damping));
    }

    public float Pass(float input)
    {
        var band = _scale * (_band + _slope * (input - _low));
        _band = 2 * band - _band;
        _low += 2 * _slope * band;
        return band * _damping;
    }

    /// <summary>The gain that gives white noise about the same strength through any band.</summary>
    public static float NoiseGain(float frequency, float sharpness) => 0.4f * MathF.Sqrt(Signal.Rate * sharpness / frequency);
}
