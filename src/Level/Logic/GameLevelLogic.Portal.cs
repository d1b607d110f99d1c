/*
 * Plays the ending of a board that has a portal. ActivatePortal opens it and starts the end wave,
 * whose FinishWave sets IsComplete and later calls MoveGhostsInPortal. From IsComplete on,
 * MoveToPortal may start MoveToFinish, which sends off any spirits still waiting, walks the hero
 * to the portal and triggers its finish.
 */
namespace CoreGame;

// The end of a story: the judged spirits fly into the portal, and the hero follows.
public partial class GameLevelLogic
{
    private const float PortalDelay = 2f;

    /// <summary>
    /// Set by the first accepted call of MoveToPortal, so the walk starts once; it also keeps the
    /// tutorial hand away from a player who has already acted.
    /// </summary>
    private bool _finish;
    private int _soundCount;

    private void ActivatePortal(GameLevelObjectPortal portal)
    {
        StopLogicControllers();

        // With every spirit dealt with the boss may have lives left, and he stands where the portal opens.
        GameBoard.BossObject?.OnBossEnd();
        InvokeAfter(PortalDelay, () =>
        {
            portal.OnActivate();
            // With no callback the wave does not raise LevelComplete, as it does on a board
            // without a portal.
            ActivateWave(null);
        });
    }

    private void MoveToPortal()
    {
        if (!IsComplete || _finish || GameBoard.Portal is not { } portal)
            return;

        _finish = true;
        StartRoutine(MoveToFinish(portal));
    }

    private IEnumerator MoveToFinish(GameLevelObjectPortal portal)
    {
        while (IsMovement)
            yield return null;

        // An early tap sends the spirits off at once, so that none bars the way.
        MoveGhostsInPortal();
        var finish = portal.FinishPosition(Hero.XSize);
        // The nearest tile of the top row that is no obstacle is where the hero leaves the grid.
        var entrance = GameBoard.Tiles
            .Where(tile => tile.Coordinates.Y == 0 && !tile.IsObstacles)
            .MinBy(tile => Vector2.Distance(tile.Position, finish));
        var path = entrance == null ? null : PathTo(entrance);
        if (path == null)
            Log.Error("ТАКОГО БЫТЬ НЕ ДОЛЖНО КОГДА УРОВЕНЬ ПРОЙДЕН - cannot reach destination");

        portal.PrepareForFinish(Hero);
        // The finish is a point and not a tile of the grid, so a tile with only a position is
        // added as the last step. Without a path it is the only step.
        Walk([.. path ?? [], new GameLevelTileController { Position = finish }], wasStopped =>
        {
            if (wasStopped)
                Log.Error("ТАКОГО БЫТЬ НЕ МОЖЕТ КОГДА УРОВЕНЬ ПРОЙДЕН движение прервано");

            Hero.RunFinishAnimation(portal.Center);
            portal.OnFinish();
        });
    }

    private void MoveGhostsInPortal()
    {
        var ghosts = GameBoard.TilesByRow.Where(tile => tile.IsGhost).ToList();
        // Returning on an empty list matters: a Countdown of zero would signal at once and show
        // the hand again.
        if (GameBoard.Portal is not { } portal || ghosts.Count == 0)
            return;

        var flights = new Countdown(ghosts.Count, () =>
        {
            if (!_finish)
                RunTutorHand(portal);
        });
        // The list shrinks by one each round while index counts the launches and sets each
        // flight's PortalFlight.
        for (var index = 0; ghosts.Count > 0; index++)
        {
            var tile = ghosts.Next();
            ghosts.Remove(tile);
            // Cleared at launch and not on arrival, because MoveToFinish looks for its path right
            // after this loop.
            tile.ClearTags();
            StartRoutine(GhostToPortal(tile, index, portal, flights.Signal));
        }
    }

    private IEnumerator GhostToPortal(GameLevelTileController tile, int index, GameLevelObjectPortal portal, Action arrived)
    {
        var flight = PortalFlight.OfSpirit(index);
        yield return flight.FirstWait();
        tile.Fog?.Object.TweenScale(0f, PortalFlight.GrowTime);
        flight.Fly(
            Object.Add(LevelEffects.FreedSpirit()), tile.Position, GameBoard.TileSize.X, portal, PlayEveryOtherLeaveSound, arrived);
    }

    /// <summary>Sends a light to the portal from anywhere in the forest.</summary>
    public IEnumerator ForestToPortal(Vector2 from, int index, GameLevelObjectPortal portal)
    {
        var flight = PortalFlight.OfForest(index);
        yield return flight.FirstWait();
        flight.Fly(Object.Add(LevelEffects.FreedSpirit()), from, GameBoard.TileSize.X, portal);
    }

    private void PlayEveryOtherLeaveSound()
    {
        // Tests the count before raising it, so the first, third and fifth calls sound.
        if (_soundCount++ % 2 == 0)
            SoundManager.PlaySound(Sounds.Effect.ghost_leave);
    }
}
