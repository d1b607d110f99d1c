namespace Gridwalker.Desktop;

/// <summary>A desktop has nothing to shake; only the switch is kept.</summary>
internal sealed class StillHaptics : IHaptics
{
    public bool IsOn { get; set; } = true;

    public void Pulse(float intensity, float sharpness)
    {
    }

    public void Vibrate()
    {
    }
}
