namespace Velmora.Engine;

/// <summary>What one curve of a clip drives.</summary>
internal enum ClipProperty
{
    // A bone's pose is one number for each of these; those from Visible on jump and are never blended.
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Alpha,
    Red,
    Green,
    Blue,
    Visible,
    Sprite,

    // Scene objects only.
    AnchoredX,
    AnchoredY,
    Width,
    Height,
    ColorAlpha,
    Custom,
}
