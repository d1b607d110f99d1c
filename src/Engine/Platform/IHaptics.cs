namespace Velmora.Engine;

public interface IHaptics
{
    bool IsOn { get; set; }

    /// <summary>A short tick; both values from 0 to 1.</summary>
    void Pulse(float intensity, float sharpness);

    void Vibrate();
}
