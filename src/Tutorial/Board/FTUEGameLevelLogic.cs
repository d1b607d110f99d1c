namespace DezeZudirov.FTUEScene;

/// <summary>The level's rules without a way to win or lose, and with each gesture behind a gate that the script opens.</summary>
public sealed class FTUEGameLevelLogic : GameLevelLogic
{
    /// <summary>From this row down, a tile takes a tap only once the hero has come as far.</summary>
    private const int FirstGuardedRow = 7;

    /// <summary>Raised for every accepted tap, before it is handled.</summary>
    public event Action<GameLevelTileController>? OnTapTile;

    /// <summary>True when an allowed drag starts, false when it ends.</summary>
    public event Action<bool>? OnStartDrag;

    /// <summary>True at an allowed long press; false at its release and at the end of every drag.</summary>
    public event Action<bool>? OnLongTap;

    /// <summary>Raised where a level would offer the angel's blessing.</summary>
    public event Action? OnShowBlessingScreen;

    /// <summary>Allows drags: judging and swiping.</summary>
    public bool CanUseJudge { get; set; }

    public bool CanUseLongTap { get; set; }

    /// <summary>Lets the spirit's tile be opened and entered.</summary>
    public bool CanOpenGhost { get; init; }

    public override void Initialize(GameBoardData board)
    {
        UseMistDisappear = false;
        IsAction = true;
        BindBoard(board);
    }

    public override bool CanStepInside(GameLevelTileController tile) => CanOpenGhost || !tile.IsGhost;

    public override void ShowAngelBlessingScreen(GameLevelTileController tile) => OnShowBlessingScreen?.Invoke();

    /// <summary>Opens only the start, brings no pet, and leaves input blocked.</summary>
    public override void AppearHero(GameLevelHintController hints) =>
        EnterStartTile(() => GameBoard.MainHero.StartAnimationComplete(Movement.CurrentTile, showPet: false, spawnPet: false));

    public override bool CanDrag(Vector2 screenPosition) => CanUseJudge && base.CanDrag(screenPosition);

    public override void StartDrag()
    {
        if (!CanUseJudge)
            return;

        TapCenter.ShowAt(ToWorld(GameFieldCanvasInput.StartPosition));
        base.StartDrag();
        OnStartDrag?.Invoke(true);
    }

    public override void OnDrag(Vector2 start, Vector2 current)
    {
        if (CanUseJudge)
            base.OnDrag(start, current);
    }

    public override void EndDrag(Vector2 start, Vector2 end)
    {
        OnLongTap?.Invoke(false);
        if (!CanUseJudge)
            return;

        base.EndDrag(start, end);
        OnStartDrag?.Invoke(false);
    }

    public override void LongTap(bool start)
    {
        if (!CanUseLongTap)
            return;

        base.LongTap(start);
        OnLongTap?.Invoke(start);
    }

    /// <summary>The open wave is taught in a later level.</summary>
    public override void DoubleClickOnField()
    {
    }

    public override void OnGameFieldClick(Vector2 screenPosition)
    {
        if (IsAction || GetTile(ToWorld(screenPosition)) is not { } tile)
            return;

        var row = tile.Coordinates.Y;
        if (row >= FirstGuardedRow && Movement.CurrentTile.Coordinates.Y < row)
            return;

        OnTapTile?.Invoke(tile);
        if (CanStepInside(tile))
            OnTileTapAction(tile, rememberMove: true);
    }
}
