using CoreGame;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>Plays the solver's moves through the pointer at a person's pace, and steps out of the furies' way.</summary>
public sealed class BoardPlayer
{
    private const float ThinkingTime = 0.6f;

    /// <summary>To notice a fury, pick a cell and get the pointer there.</summary>
    private const float ReactionTime = 0.6f;

    /// <summary>A tap is only heard once it can no longer become a double one.</summary>
    private const float TapTime = 0.3f;

    private const int FramesBetweenGlances = 4;

    /// <summary>Seconds in which nothing opens, is judged or is blessed, after which the level counts as stuck.</summary>
    private const float Patience = 240f;

    private readonly GameDriver _game;
    private readonly LevelPlay _level;
    private readonly Func<bool> _answerScreen;
    private readonly Solver _solver = new();
    private double _lastProgress = Time.UnscaledElapsed;
    private double _lastBusy = Time.UnscaledElapsed;
    private double _lastCalm = Time.UnscaledElapsed;
    private Vector2Int? _lookedFrom;

    /// <param name="game">A game in a level, at any moment of it.</param>
    /// <param name="answerScreen">Deals with a screen that lies over the board; false when there is none.</param>
    public BoardPlayer(GameDriver game, Func<bool> answerScreen)
    {
        (_game, _level, _answerScreen) = (game, new LevelPlay(game), answerScreen);
        _level.Board.OnEnemyJudged += _ => _lastProgress = Time.UnscaledElapsed;
        foreach (var tile in _level.Board.Tiles)
        {
            tile.OnOpenTile += _ =>
            {
                _solver.Forget(tile.Coordinates);
                _lastProgress = Time.UnscaledElapsed;
            };
        }
    }

    private GameLevelLogic Logic => _level.Logic;

    /// <summary>The board is at rest, so that its numbers and its fog agree.</summary>
    private bool IsReadable => !Logic.IsAction && !_level.Board.Tiles.Exists(tile => tile.IsOpening);

    /// <summary>Plays until the win is certain (true) or the hero lies dead (false).</summary>
    /// <exception cref="DriverException">The level goes nowhere.</exception>
    /// <exception cref="InvalidDataException">The board showed a false number.</exception>
    public bool Play()
    {
        while (!Logic.IsEnding && !Logic.IsDeath)
        {
            if (Time.UnscaledElapsed - _lastProgress > Patience)
                throw Stuck();

            if (_answerScreen() || MindFuries() || !_level.IsIdle || !IsReadable)
                _lastBusy = Time.UnscaledElapsed;

            if (Time.UnscaledElapsed - _lastBusy >= ThinkingTime && _solver.Choose(BoardSight.Of(Logic)) is { } move)
                Make(move);
            else
                LookInPassing();
        }

        return Logic.IsEnding;
    }

    private DriverException Stuck() =>
        new($"The level is stuck. Input is {(Logic.IsAction ? "blocked" : "free")}. {string.Join(", ", _level.Board.Tiles)}");

    private void LookInPassing()
    {
        if (_lookedFrom != _level.HeroCell && IsReadable)
        {
            _lookedFrom = _level.HeroCell;
            _solver.Look(BoardSight.Of(Logic));
        }

        _game.Step(FramesBetweenGlances);
    }

    /// <summary>False when no fury has been noticed. While one is out he only gets out of its way.</summary>
    private bool MindFuries()
    {
        var threatened = Stage.FindAll<GameLevelObjectFury>().SelectMany(CellsAhead).ToHashSet();
        if (threatened.Count == 0)
            _lastCalm = Time.UnscaledElapsed;
        if (Time.UnscaledElapsed - _lastCalm < ReactionTime)
            return false;

        var wayAhead = _level.Hero.GetPath().Select(tile => tile.Coordinates).SkipWhile(cell => cell != _level.HeroCell);
        if (!Logic.IsAction && wayAhead.Append(_level.HeroCell).Any(threatened.Contains))
        {
            var shelters = BoardSight.Of(Logic).Reach().Select(stand => stand.Cell).Where(cell => !threatened.Contains(cell));
            foreach (var shelter in shelters.Take(1))
                Tap(shelter);
        }

        return true;
    }

    /// <summary>The open stretch that a fury, or the cloud that warns of it, is facing.</summary>
    private IEnumerable<Vector2Int> CellsAhead(GameLevelObjectFury fury) => (fury.Launch?.PositionsPath ?? [])
        .Select(position => Logic.GetTile(position)!)
        .SkipWhile(tile => tile != Logic.GetTile(fury.Object.Position))
        .TakeWhile((tile, index) => index == 0 || tile.CanStepInto)
        .Select(tile => tile.Coordinates);

    private void Make(Move move)
    {
        var hero = _level.HeroCell;
        switch (move.Kind)
        {
            case MoveKind.Judge:
                _level.RaiseSpell();
                _level.Aim(move.Cell - hero);
                _game.Release();
                break;
            case MoveKind.Wave:
                _game.DoubleTap(_level.PointOf(hero.X, hero.Y));
                break;
            default:
                Tap(move.Cell);
                break;
        }

        _lastBusy = Time.UnscaledElapsed;
    }

    private void Tap(Vector2Int cell)
    {
        _game.Tap(_level.PointOf(cell.X, cell.Y));
        _game.Wait(TapTime);
    }
}
