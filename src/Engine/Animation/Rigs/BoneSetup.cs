namespace Velmora.Engine;

/// <param name="Parent">The parent's place in the rig's list; -1 for none.</param>
/// <param name="Copies">How many times the sprite is drawn, spun about the parent's origin.</param>
/// <param name="IsUpright">Turns against the rig's object, so that turning the object moves it but does not tilt it.</param>
internal sealed record BoneSetup(string Name, int Parent, Sprite? Sprite, int Copies, bool IsUpright);
