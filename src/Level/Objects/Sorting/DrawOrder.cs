namespace CoreGame;

/// <summary>
/// Sorting orders of the level. What stands on the board is sorted by its height, within a thousand of zero; the ground lies
/// below that, and effects are lifted over it by an offset.
/// </summary>
public static class DrawOrder
{
    public const int Backdrop = -5000;
    public const int Ground = -4000;
    public const int PathMark = -3000;
    public const int Mist = 10;
    public const int JudgedSpirit = 10;
    public const int OpeningFog = 50;
    public const int FuryTrail = 500;
    public const int FuryBite = 1000;
    public const int Boss = 1000;
    public const int AimArrow = 1900;
    public const int Spell = 2000;
    public const int Heart = 3000;
    public const int OpenPortal = 4000;
    public const int FlyingLight = 5000;
    public const int Speech = 6000;
    public const int Pointer = 7000;

    /// <summary>One step for each pixel of height: what is lower on the screen is in front.</summary>
    public static int OfHeight(SceneObject target) => -(int)(target.Position.Y * Screen.PixelsPerUnit);
}
