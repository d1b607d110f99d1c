namespace Velmora.Engine;

/// <summary>One event of the mouse or the finger.</summary>
/// <param name="Position">Pixels of the game's screen; outside it during a drag that has left the window.</param>
/// <param name="Wheel">Notches, positive away from the player.</param>
public readonly record struct PointerInput(PointerPhase Phase, Vector2 Position, float Wheel = 0f)
{
    /// <summary>Zero for the mouse or the first finger, which alone work the game.</summary>
    public int Finger { get; init; }
}
