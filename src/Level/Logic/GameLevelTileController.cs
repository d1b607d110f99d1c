namespace CoreGame;

/// <summary>One cell of the board: what it holds, the number that it shows, and the opening of its fog.</summary>
public sealed partial class GameLevelTileController : IPathfindingNode
{
    private bool _isObstacle;

    public Vector2Int Coordinates { get; init; }

    /// <summary>The cell's centre in the world.</summary>
    public Vector2 Position { get; init; }

    public Vector2 Size { get; init; }

    public Rect Bounds => Rect.Around(Position, Size);

    public List<ETileTag> TileTags { get; init; } = [];

    /// <summary>The three-by-three block, this tile included.</summary>
    public List<GameLevelTileController> CircleNeighbors { get; } = [];

    /// <summary>Left, right, above, below.</summary>
    public List<GameLevelTileController> CrossNeighbors { get; } = [];

    public HintView? View { get; set; }

    /// <summary>Steps since the hero left, for the fading number; -1 while it is not fading.</summary>
    public int CurrentAlphaCount { get; set; }

    /// <summary>The fog over a closed tile, or the one that shows a judged spirit.</summary>
    public GameLevelObjectFog? Fog { get => field.IsAlive() ? field : null; set; }

    public GameLevelObjectAngel? ObjectAngel { get; set; }

    public bool IsOpen => !TileTags.Contains(ETileTag.Close);

    public bool IsGhost => TileTags.Contains(ETileTag.IsMormo);

    public bool IsAngel => TileTags.Contains(ETileTag.IsAngel);

    public bool IsPlayer => TileTags.Contains(ETileTag.IsPlayer);

    public bool IsObstacles => _isObstacle || TileTags.Contains(ETileTag.None);

    public bool CanStepInto => IsOpen && !IsObstacles && !IsGhost && !IsAngel;

    /// <summary>Spirits in the three-by-three block, this tile's own included.</summary>
    public int EnemiesCount => CircleNeighbors.Count(tile => tile.IsGhost);

    public bool IsPassable => CanStepInto && !TileTags.Contains(ETileTag.IsObstacle);

    public AStarData PFData { get; set; } = new();

    public List<IPathfindingNode> PathfindingNeighbors => [.. CrossNeighbors];

    public void AddTag(ETileTag tag)
    {
        if (!TileTags.Contains(tag))
            TileTags.Add(tag);
    }

    public void RemoveTag(ETileTag tag) => TileTags.Remove(tag);

    public void ClearTags() => TileTags.Clear();

    public void AddCharacter() => AddTag(ETileTag.IsPlayer);

    public void RemoveCharacter() => RemoveTag(ETileTag.IsPlayer);

    public void SetObstacle() => _isObstacle = true;

    public void OpenAngel()
    {
        ObjectAngel?.Object.SetActive(true);
        SoundManager.PlaySound(Sounds.Gramps.gramps_fog_appear);
    }

    /// <param name="closed">Runs when the angel has closed and gone.</param>
    public void RemoveAngel(Action? closed = null)
    {
        RemoveTag(ETileTag.IsAngel);
        if (ObjectAngel != null)
            ObjectAngel.AngelTotalFinish += closed;
    }

    public void Select() => Fog?.Select();

    public void Deselect() => Fog?.Deselect();

    public bool IsNeighbor(GameLevelTileController tile) => CrossNeighbors.Contains(tile);

    public string ShowTags() => TileTags.Aggregate("", (text, tag) => $"{text} {tag}");

    public override string ToString() => $"{Coordinates}{ShowTags()}";
}
