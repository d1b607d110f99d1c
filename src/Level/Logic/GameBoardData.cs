namespace CoreGame;

/// <summary>The built board that the rules, the actors and the level's screens share.</summary>
public sealed class GameBoardData(GeneratorLevelModel model)
{
    private int _killedEnemies;

    public event Action<int>? OnEnemyJudged;

    public event Action? OnAllEnemiesJudged;

    public GeneratorLevelModel GeneratorModel => model;

    public Vector2Int CellsCount => model.CellsCount;

    public Vector2Int StartCoordinates => model.StartCoordinates;

    public bool IsBoss => model.IsBossLevel;

    public bool IsLastChapter { get; set; }

    public float DifficultValue { get; set; } = 1f;

    /// <summary>The level being played; none in the tutorial.</summary>
    public StoryLevelModel? BalanceLevel { get; set; }

    public Vector2 TileSize { get; set; }

    /// <summary>Indexed by column and row; row 0 is the top one.</summary>
    public GameLevelTileController[,] TilesGrid { get; } = new GameLevelTileController[model.CellsCount.X, model.CellsCount.Y];

    /// <summary>Column by column from the left.</summary>
    public List<GameLevelTileController> Tiles { get; } = [];

    public IEnumerable<GameLevelTileController> TilesByRow => Tiles.OrderBy(tile => tile.Coordinates.Y);

    public List<SpriteRenderer> Mist { get; } = [];

    // The builder sets the hero, and whoever starts the level the other two, before the rules see the board.
    public GameLevelMainHero MainHero { get; set; } = null!;

    public CharacterStatsController Stats { get; set; } = null!;

    public GameLevelHintController Hints { get; set; } = null!;

    public BossObject? BossObject { get; set; }

    /// <summary>Only on the boss level of a story's last chapter.</summary>
    public GameLevelObjectPortal? Portal { get; set; }

    /// <summary>The hero has lost health in this level.</summary>
    public bool HasDamage { get; set; }

    /// <summary>The spirits placed so far; a boss's waves add to them.</summary>
    public int EnemiesCount { get; set; } = model.EnemiesCount;

    /// <summary>The spirits judged or run into.</summary>
    public int KilledEnemies
    {
        get => _killedEnemies;
        set
        {
            if (_killedEnemies == value)
                return;

            _killedEnemies = value;
            OnEnemyJudged.SafeRaise(value);
            Log.Info($"PROGRESS {value}/{EnemiesCount}");
            if (value == EnemiesCount)
                OnAllEnemiesJudged.SafeRaise();
        }
    }

    /// <summary>Closed tiles when the board was built.</summary>
    public int FogCount { get; private set; }

    /// <summary>Closed tiles at the last recount.</summary>
    public int FogCountLost { get; private set; }

    /// <summary>Openings begun, of every kind, the start tile's and the end wave's among them.</summary>
    public int MistOpenedCount { get; private set; }

    public int MistLostCount { get; private set; }

    /// <summary>The level was won with no fog left for the end wave to open.</summary>
    /// <remarks>The unopened count less the dealt-with spirits cannot tell it: the end wave brings that to zero or below.</remarks>
    public bool WasClearedOfFog { get; set; }

    public void CalculateFogCount() => FogCount = MistLostCount = CountClosed();

    /// <summary>Recounts the closed tiles.</summary>
    public void OpenTile() => FogCountLost = CountClosed();

    public void MistCounterOpen()
    {
        MistOpenedCount++;
        MistLostCount--;
    }

    private int CountClosed() => Tiles.Count(tile => !tile.IsOpen);
}
