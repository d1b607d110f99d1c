namespace Velmora.Engine;

/// <summary>Tells what kind of sound a source plays. It only routes: volumes are set on the sources.</summary>
public sealed record AudioMixerGroup(string Name);
