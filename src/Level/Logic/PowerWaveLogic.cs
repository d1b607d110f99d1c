namespace CoreGame;

/// <summary>Opens a whole clearing at once: every tile with no spirit around it, and on through its neighbours.</summary>
public sealed class PowerWaveLogic
{
    public void OpenZeroCell(List<GameLevelTileController> tiles)
    {
        foreach (var tile in tiles)
        {
            // A tile stays closed while its fog plays, so without the last test two neighbours would open each other for ever.
            if (tile.EnemiesCount > 0 || tile.IsAngel || tile.IsOpening)
                continue;

            var closed = tile.CircleNeighbors.FindAll(neighbour => !neighbour.IsOpen);
            tile.Open(ETileOpenType.Normal);
            OpenZeroCell(closed);
        }
    }
}
