namespace Velmora.Engine;

/// <param name="Parent">The parent's place in the rig's list; -1 for none.</param>
/// <param name="Copies">How many times the sprite is drawn, spun about the parent's origin.</param>
internal sealed record BoneSetup(string Name, int Parent, Sprite? Sprite, int Copies);
