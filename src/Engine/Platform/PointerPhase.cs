namespace Velmora.Engine;

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The press ended without the player letting go on the screen, as when the window loses focus.</summary>
    Cancel,
    Wheel,
}
