/*
 * Stores pulses in call order and only counts vibrations, leaving IsOn for the code under test to
 * set or read.
 */
namespace Gridwalker.Harness;

/// <summary>Records every request, whatever the switch says.</summary>
public sealed class TestHaptics : IHaptics
{
    public bool IsOn { get; set; } = true;

    public List<(float Intensity, float Sharpness)> Pulses { get; } = [];

    public int Vibrations { get; private set; }

    public void Pulse(float intensity, float sharpness) => Pulses.Add((intensity, sharpness));

    public void Vibrate() => Vibrations++;
}
