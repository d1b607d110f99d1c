namespace Velmora.Engine;

/// <summary>Everything but the pins that a rig's pose is worked out from: the same moment gives the same pose.</summary>
internal readonly record struct PoseMoment(
    ClipPlayback? Shown, float ShownTime, ClipPlayback? Fading, float FadingTime, float FadeWeight, float AmbientTime, float Rotation);
