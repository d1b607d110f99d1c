namespace Velmora.Engine;

/// <summary>While it runs, what lies below its object is drawn, and takes the pointer, only inside the object's rectangle.</summary>
public sealed class Mask : Component
{
    protected override void OnEnable() => Object.ClipsChildren = true;

    protected override void OnDisable() => Object.ClipsChildren = false;
}
