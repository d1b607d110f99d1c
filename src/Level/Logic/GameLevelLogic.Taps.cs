/*
 * Turns taps on the field into acts of the hero. OnTileTapAction drops a tap while input is
 * blocked or the level is over; otherwise it stores the tap during a walk, acts on a neighbouring
 * tile, or walks towards a far one. Walks go through Walk, which holds IsMovement until the hero
 * reports back, and OnRichDestination then replays the tap kept in _wait. Openings, blessings and
 * repositioning each set their own InputBlock flag and lift it in their last callback.
 */
namespace CoreGame;

// Taps: walking, opening fog, and the angel's blessing.
public partial class GameLevelLogic
{
    private const float RepositionDelay = 0.5f;

    /// <summary>The tap made during a walk, replayed when the walk ends.</summary>
    private GameLevelTileController? _wait;

    /// <summary>The running walk is a single step, which a tap does not break off.</summary>
    private bool _isNear;

    private Routine? _repositioning;

    public virtual bool CanStepInside(GameLevelTileController tile) => true;

    public virtual void OnGameFieldClick(Vector2 screenPosition)
    {
        if (!IsComplete && GameBoard != null && GetTile(ToWorld(screenPosition)) is { } tile)
            OnTileTapAction(tile, rememberMove: true);
    }

    public void OnTileTapAction(GameLevelTileController tile, bool rememberMove)
    {
        // Cleared before the checks, so even a tap that is then refused cancels the remembered
        // one. A replay has already passed the tile as its argument and does not lose it.
        _wait = null;
        if (!CanStepInside(tile) || IsOver || IsAction)
            return;

        if (IsMovement)
        {
            _wait = rememberMove ? tile : null;
            // Stopping a longer walk brings its end callback, which replays the stored tap. A
            // single step runs to its end first and replays the tap then.
            if (!_isNear)
                Hero.Stop();
        }
        else if (tile.IsOpen && tile.IsGhost)
        {
            // An open tile that still has its spirit tag holds a judged spirit: the tap only
            // shakes it, and the hero neither turns nor walks.
            tile.Fog?.GhostShake();
        }
        else if (!tile.IsPlayer)
        {
            Hero.LookAt(tile.Position);
            if (Movement.IsTileNear(tile))
                ActOnNeighbour(tile);
            else
                WalkTowards(tile);
        }
    }

    /// <summary>The hero reaches for the fog, which opens at the height of his gesture.</summary>
    public void OpenTile(GameLevelTileController tile, Action<bool> callback) =>
        Hero.PlayOpenFogAnimation(() => OnlyOpenTileLogic(tile, callback));

    /// <summary>
    /// Opens the tile in the way that its content calls for. Always calls back; see <see cref="GameLevelTileController.Open"/>.
    /// </summary>
    public void OnlyOpenTileLogic(GameLevelTileController tile, Action<bool> callback)
    {
        if (tile.IsOpen)
        {
            callback(false);
        }
        else if (tile.IsGhost)
        {
            tile.Open(ETileOpenType.Ghost, Hero, callback);
        }
        else if (tile.IsAngel && !tile.IsOpening)
        {
            // An angel tile that is already opening falls to the last branch instead, where Open
            // merely queues the callback, so OpenAngel does not run twice. The value passed on
            // here is false, since only a normal opening reports true.
            tile.Open(ETileOpenType.Angel, Hero, canEnter =>
            {
                tile.OpenAngel();
                callback(canEnter);
            });
        }
        else
        {
            tile.Open(ETileOpenType.Normal, Hero, callback);
        }
    }

    public virtual void ShowAngelBlessingScreen(GameLevelTileController tile)
    {
        // Without an angel, RemoveAngel would have nothing to attach its callback to, and the
        // block set below would not be lifted.
        if (IsOver || _angelBlessingScreen == null || tile.ObjectAngel == null)
            return;

        Block(InputBlock.Blessing);
        var context = new AngelBlessingScreenController.Context(perk =>
        {
            GameBoard.Stats.AddPerk(perk);
            AngelActionIsOver(tile);
        });
        _angelBlessingScreen.Initialize(context, tile.ObjectAngel);
    }

    /// <summary>
    /// The angel tag goes at once, but input returns only when the angel reports that it has
    /// finished.
    /// </summary>
    public void AngelActionIsOver(GameLevelTileController tile) => tile.RemoveAngel(() =>
    {
        Unblock(InputBlock.Blessing);
        if (!IsDeath)
            Hero.PlayHappy();
    });

    /// <summary>A fury has stopped the hero's walk: input waits until he stands on a tile again.</summary>
    public void RecalculatePosition()
    {
        Block(InputBlock.Repositioning);
        // A second call restarts the delay. The block is a flag, so setting it twice still takes
        // only one Unblock.
        _repositioning?.Stop();
        _repositioning = StartRoutine(Reposition());
    }

    /// <param name="tile">Where to walk.</param>
    /// <param name="callback">Gets true when the walk was broken off; not called when there is no way.</param>
    protected void MoveTo(GameLevelTileController tile, Action<bool> callback)
    {
        if (PathTo(tile) is { } path)
            Walk(path, callback);
        else
            Log.Error("cannot reach destination");
    }

    private List<GameLevelTileController>? PathTo(GameLevelTileController tile)
    {
        // The hero's own tile is left out of the path, and a path that does not reach the tile
        // counts as none.
        var path = PathfindingAStar.GetPath(Movement.CurrentTile, tile, out var isEnd, addStartTile: false);
        return isEnd ? [.. path.Cast<GameLevelTileController>()] : null;
    }

    private void Walk(List<GameLevelTileController> path, Action<bool> callback)
    {
        IsMovement = true;
        Hero.MoveTo(path, wasStopped =>
        {
            // Both flags fall before the callback, because it may replay a tap. With IsMovement
            // still set, that tap would be taken for one made during a walk and be lost.
            IsMovement = _isNear = false;
            callback(wasStopped);
        });
    }

    private void StopWalk()
    {
        if (IsMovement)
            Hero.Stop();
    }

    private void ActOnNeighbour(GameLevelTileController tile)
    {
        // A closed tile is opened first, whatever it holds. An open one that is neither enterable
        // nor an angel's, such as an obstacle, gets no response.
        if (!tile.IsOpen)
        {
            Block(InputBlock.Opening);
            OpenTile(tile, canEnter => AfterOpening(tile, canEnter));
        }
        else if (tile.CanStepInto)
        {
            StepInto(tile);
        }
        else if (tile.IsAngel)
        {
            ShowAngelBlessingScreen(tile);
        }
    }

    private void StepInto(GameLevelTileController tile)
    {
        // Set before the walk starts, so that a tap during the step waits; Walk's end callback
        // clears it.
        _isNear = true;
        Walk([tile], _ => OnRichDestination());
    }

    private void AfterOpening(GameLevelTileController tile, bool canEnter)
    {
        Unblock(InputBlock.Opening);
        // UseStepInSide wins over the hint setting. With it on, a spirit's or angel's tile gives
        // canEnter false, and the hero stays where he is with no hint queued.
        if (UseStepInSide)
        {
            if (canEnter)
                StepInto(tile);
        }
        else if (UseStepShowHintSide)
        {
            GameBoard.Hints.AddInQueue(tile);
        }
    }

    private void WalkTowards(GameLevelTileController tile)
    {
        if (CanMove(tile) is not { } target)
            return;

        MoveTo(target, wasStopped =>
        {
            // A tap on a closed tile that no path reaches leads to a neighbour of it, so target
            // differs from tile and the hero opens the fog on arrival. IsAction is asked again
            // because input may have become blocked during the walk.
            if (wasStopped || target == tile)
                OnRichDestination();
            else if (!IsAction && !tile.CanStepInto)
                ActOnNeighbour(tile);
        });
    }

    /// <summary>Where a far tap leads: the tile itself, or else its reachable neighbour nearest to the hero.</summary>
    private GameLevelTileController? CanMove(GameLevelTileController tile) => PathTo(tile) != null
        ? tile
        : tile.CrossNeighbors
            .Where(neighbour => neighbour.CanStepInto && PathTo(neighbour) != null)
            .MinBy(neighbour => ((Vector2)(neighbour.Coordinates - Movement.CurrentTile.Coordinates) * tile.Size).LengthSquared());

    private void OnRichDestination()
    {
        // A pending drag check takes precedence over the remembered tap.
        if (_isCheckForDragLogic)
            CheckDragAfterStop();
        else if (_wait != null)
            OnTileTapAction(_wait, rememberMove: false);
    }

    private IEnumerator Reposition()
    {
        yield return Wait.Seconds(RepositionDelay);
        while (IsMovement)
            yield return null;

        // Takes the tile under the hero's actual position. The assignment counts as a step and
        // raises StepOut and StepIn; off the board, the current tile stays. The block is lifted in
        // either case.
        if (!IsEnding && GetTile(Hero.Object.Position) is { } tile)
            Movement.CurrentTile = tile;

        Unblock(InputBlock.Repositioning);
    }
}
