namespace DezeZudirov.FTUEScene;

/// <summary>Sorting orders of the tutorial scene, beside the level's <see cref="DrawOrder"/>.</summary>
internal static class SceneOrder
{
    /// <summary>Behind the board's backdrop, so that the film sinks away unseen.</summary>
    public const int Film = DrawOrder.Backdrop - 100;
    public const int Veil = DrawOrder.FlyingLight;

    // Canvases.
    public const int Field = 0;
    public const int Dialogue = 1;
    public const int Buttons = 2;
    public const int Blackout = 3;
}
