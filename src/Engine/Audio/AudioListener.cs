namespace Velmora.Engine;

/// <summary>Marks the object that stands for the player's ears. Sound has no position, so where it is changes nothing.</summary>
public sealed class AudioListener : Component;
