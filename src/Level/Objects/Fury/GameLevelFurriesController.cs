namespace CoreGame;

/// <summary>Keeps the furies that have been woken, and sends them at the hero one at a time.</summary>
public sealed class GameLevelFurriesController : SingletonComponentCreatable<GameLevelFurriesController>
{
    private const float PauseBetweenFurries = 2f;

    private readonly Queue<GameLevelObjectFury> _furries = [];
    private bool _isStopped;

    public bool CanSpawn { get; private set; } = true;

    public bool IsPause { get; private set; }

    /// <summary>
    /// Out of the nearest fog in the hero's row or column that has a clear run at him; none if there is no such fog.
    /// </summary>
    public static CFuryResult? GetDirectionForFury(Movements grid)
    {
        var horizontal = Launches(grid, Movements.Left, Movements.Right);
        var vertical = Launches(grid, Movements.Down, Movements.Up);
        return OneOf([.. new[] { vertical, horizontal }.Where(axis => axis.Count > 0)]) is { } launches ? OneOf(launches) : null;
    }

    /// <summary>Out of this fog, towards its first empty neighbour.</summary>
    public static CFuryResult? GetDirectionForFuryFromMistyBoss(Movements grid, GameLevelTileController tile) =>
        (tile.CrossNeighbors.Find(neighbour => neighbour.TileTags.Count == 0) ?? tile.CrossNeighbors.LastOrDefault()) is { } towards
            ? new CFuryResult(grid, tile, towards.Coordinates - tile.Coordinates)
            : null;

    public void RegisterFurry(GameLevelObjectFury fury) => _furries.Enqueue(fury);

    /// <summary>Launches a fury of the boss's wave at once; one that has no way out never comes out.</summary>
    public void MistyBossSpawnFurry(GameLevelTileController tile, GameLevelObjectFury fury)
    {
        if (GetDirectionForFuryFromMistyBoss(GameLevelLogic.Instance.Movement, tile) is { } launch)
            fury.Activate(launch);
        else
            fury.StopFurry();
    }

    public void PauseLogic()
    {
        IsPause = true;
        CancelInvoke(SpawnTrue);
    }

    public void ResumeLogic()
    {
        if (IsPause && !_isStopped)
            (IsPause, CanSpawn) = (false, true);
    }

    /// <summary>No more launches, and the furies that are out vanish.</summary>
    public void StopLogic()
    {
        _isStopped = true;
        PauseLogic();
        foreach (var fury in Stage.FindAll<GameLevelObjectFury>())
            fury.StopFurry();
    }

    protected override void OnEnable() => PersistentRoot.Instance.Updated15 += CheckAndRunFurry;

    protected override void OnDisable()
    {
        if (PersistentRoot.Exist)
            PersistentRoot.Instance.Updated15 -= CheckAndRunFurry;
    }

    private static T? OneOf<T>(List<T> choices) where T : class => choices.Count > 1 ? choices.Next() : choices.FirstOrDefault();

    private static List<CFuryResult> Launches(Movements grid, params Vector2Int[] scans)
    {
        List<CFuryResult> launches = [];
        foreach (var scan in scans)
        {
            if (grid.Line(grid.CurrentTile, scan).Skip(1).FirstOrDefault(tile => !CanUseTile(tile)) is { IsOpen: false } fog)
                launches.Add(new CFuryResult(grid, fog, default(Vector2Int) - scan));
        }

        return launches;
    }

    private static bool CanUseTile(GameLevelTileController tile) =>
        tile is { IsOpen: true, IsObstacles: false, IsPlayer: false, IsGhost: false } && !tile.TileTags.Contains(ETileTag.IsFury);

    private void CheckAndRunFurry()
    {
        if (IsPause || !CanSpawn || Object.Scene != GameLevelLogic.Instance.Object.Scene || !_furries.TryDequeue(out var fury))
            return;

        CanSpawn = false;
        InvokeAfter(PauseBetweenFurries, SpawnTrue);
        if (GetDirectionForFury(GameLevelLogic.Instance.Movement) is { } launch)
            fury.Activate(launch);
        else
            _furries.Enqueue(fury);
    }

    private void SpawnTrue() => CanSpawn = true;
}
