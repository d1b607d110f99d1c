namespace CoreGame;

public sealed partial class GameLevelTileController
{
    private Action? _latecomers;

    /// <summary>Raised when the tile starts opening.</summary>
    public event Action<ETileOpenType>? OnOpenTile;

    /// <summary>The fog is playing its opening; the tile stays closed until that ends.</summary>
    public bool IsOpening { get; private set; }

    /// <summary>Opens the fog. Always calls back once: true after a normal opening, when the hero may walk in.</summary>
    /// <param name="type">How the fog opens.</param>
    /// <param name="hero">Whom a spirit attacks.</param>
    /// <param name="callback">For a tile that is opening already, it waits for that opening and gets false.</param>
    public void Open(ETileOpenType type, GameLevelMainHero? hero = null, Action<bool>? callback = null)
    {
        if (IsOpening)
        {
            _latecomers += () => callback.SafeRaise(false);
            return;
        }

        if (Fog is not { } fog)
        {
            Log.Info("CANT OPEN FOG IS NULL");
            callback.SafeRaise(false);
            return;
        }

        if (type == ETileOpenType.Destroy)
        {
            FinishOpening(type, fog, callback);
        }
        else
        {
            if (type == ETileOpenType.Ghost && hero != null)
                fog.OnAttackComplete += () => hero.DoDamage(ETileTag.IsMormo, Position, fog.GhostAttackComplete);

            IsOpening = true;
            fog.Open(type, () => FinishOpening(type, fog, callback));
        }

        OnOpenTile.SafeRaise(type);
    }

    private void FinishOpening(ETileOpenType type, GameLevelObjectFog fog, Action<bool>? callback)
    {
        IsOpening = false;
        Fog = null;
        RemoveTag(ETileTag.Close);
        if (type == ETileOpenType.Ghost)
            RemoveTag(ETileTag.IsMormo);
        else if (type == ETileOpenType.EndLevel)
            ClearTags();

        // These two report half-way through their animation and remove themselves at its end.
        if (type is not (ETileOpenType.Angel or ETileOpenType.Empty))
            fog.Object.DestroySafe();

        callback.SafeRaise(type == ETileOpenType.Normal);
        if (type == ETileOpenType.Ghost)
            ShowThatSpiritIsGone();

        var latecomers = _latecomers;
        _latecomers = null;
        latecomers.SafeRaise();
    }

    private void ShowThatSpiritIsGone()
    {
        foreach (var tile in CircleNeighbors)
            tile.View?.UpdateHintsCount(tile.EnemiesCount);

        var logic = GameLevelLogic.Instance;
        if (!logic.IsDeath)
            logic.GameBoard.MainHero.Pet?.GhostAfterAttack(logic.Movement.CurrentTile.EnemiesCount);
    }
}
