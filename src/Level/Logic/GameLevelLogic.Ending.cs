namespace CoreGame;

// Winning, dying and coming back.
public partial class GameLevelLogic
{
    private const float WinDelay = 0.2f;
    private const float WaveRowDelay = 0.07f;
    private const float AfterWaveDelay = 2f;

    /// <summary>The win came due while the hero lay dead.</summary>
    private bool _isWinPending;

    /// <summary>Every spirit is dealt with, or the boss beaten. A dead hero must still be revived to have his win.</summary>
    public bool StartWinLogic { get; private set; }

    /// <summary>The win is certain: from here on nothing hurts the hero.</summary>
    public bool IsEnding { get; private set; }

    /// <param name="callback">Runs when his death has played.</param>
    public void Death(Action? callback = null)
    {
        IsDeath = true;
        Block(InputBlock.Death);
        CancelJudging();
        StopWalk();
        Hero.Death(callback);
    }

    /// <param name="life">The health that he gets back; -1 for all of it.</param>
    public void Revive(int life)
    {
        Hero.Revive();
        IsDeath = false;
        Unblock(InputBlock.Death);
        GameBoard.Stats.Revive(life);
        Hero.Pet?.SetupHintsCount(Movement.CurrentTile.EnemiesCount);
        if (_isWinPending)
            BeginEnding();
    }

    /// <summary>The end wave: opens all the fog that is left, row by row from the top.</summary>
    /// <param name="callback">Runs a while after the last fog has gone.</param>
    public void ActivateWave(Action? callback)
    {
        StopLogicControllers();
        foreach (var tile in GameBoard.Tiles.Where(tile => tile.IsOpen))
            tile.View?.HideInstant();

        var closed = GameBoard.TilesByRow.Where(tile => !tile.IsOpen).ToList();
        GameBoard.WasClearedOfFog = closed.Count == 0;
        var wave = new Countdown(closed.Count, () => FinishWave(callback));
        foreach (var tile in closed)
            InvokeAfter(tile.Coordinates.Y * WaveRowDelay, () => Sweep(tile, wave));
    }

    private static void Sweep(GameLevelTileController tile, Countdown wave)
    {
        if (tile.IsOpen)
            wave.Signal();
        else
            tile.Open(ETileOpenType.EndLevel, callback: _ => wave.Signal());
    }

    private void StartWinSequence()
    {
        if (StartWinLogic)
            return;

        StartWinLogic = true;
        Won.SafeRaise();
        InvokeAfter(WinDelay, BeginEnding);
    }

    private void BeginEnding()
    {
        GameBoard.Hints.EndLevel();
        _isWinPending = IsDeath;
        if (IsDeath)
            return;

        IsEnding = true;
        if (GameBoard.Portal != null)
            ActivatePortal(GameBoard.Portal);
        else
            ActivateWave(RaiseLevelComplete);
    }

    private void FinishWave(Action? callback)
    {
        IsComplete = true;
        Unblock(InputBlock.Ending);
        DismissAngels();
        GameBoard.Portal?.SetupSorting(0);
        Hero.PlayHappy();
        InvokeAfter(AfterWaveDelay, () =>
        {
            callback.SafeRaise();
            MoveGhostsInPortal();
        });
    }

    /// <summary>An angel who was found and never asked would stand in the way to the portal.</summary>
    private void DismissAngels()
    {
        foreach (var tile in GameBoard.Tiles.Where(tile => tile.IsAngel))
        {
            tile.RemoveAngel();
            tile.ObjectAngel?.CloseUI();
        }
    }

    private void RaiseLevelComplete() => LevelComplete.SafeRaise();
}
