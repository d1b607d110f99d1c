namespace CoreGame;

/// <summary>Something hidden in a fog that wakes when the fog opens.</summary>
public interface IObjectsActivateAfterNormalFogOpen
{
    GameLevelTileController? Tile { get; set; }

    /// <param name="connectCallback">Whether to wait for the fog of <see cref="Tile"/>.</param>
    void WasCreated(bool connectCallback);
}
