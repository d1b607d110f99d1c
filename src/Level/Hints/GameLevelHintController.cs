namespace CoreGame;

/// <summary>The hero's memory: the numbers that he has seen stay on their tiles, and fade over his next few steps.</summary>
public sealed class GameLevelHintController : Component
{
    private const int NotFading = -1;

    private readonly List<HintView> _views = [];
    private bool _complete;

    public int StepsToDisappear { get; set; } = 3;

    /// <summary>The tiles whose numbers are shown, oldest first.</summary>
    public List<GameLevelTileController> TilesToDisappear { get; } = [];

    public void Initialize() => TilesToDisappear.Clear();

    public void RegisterHint(HintView view)
    {
        _views.Add(view);
        view.HideInstant();
    }

    public void StartTiles(IEnumerable<GameLevelTileController> tiles)
    {
        foreach (var tile in tiles)
            Remember(tile, tile.CurrentAlphaCount);
    }

    public void PlayerMakeStepOut(GameLevelTileController tile)
    {
        if (!_complete)
            Remember(tile, 0);
    }

    public void PlayerMakeStepIn(GameLevelTileController tile)
    {
        if (_complete)
            return;

        tile.CurrentAlphaCount = NotFading;
        Show(tile);
        AdvanceFades();
    }

    /// <summary>The hero has opened the tile without walking in; that too takes a step of his memory.</summary>
    public void AddInQueue(GameLevelTileController tile)
    {
        if (_complete)
            return;

        Remember(tile, NotFading);
        AdvanceFades();
    }

    public void Death()
    {
        foreach (var tile in TilesToDisappear)
            tile.View?.HideInstant();

        TilesToDisappear.Clear();
    }

    /// <summary>Freezes the numbers as they are.</summary>
    public void EndLevel() => _complete = true;

    /// <summary>Shows a number that does not fade.</summary>
    public void FTUEShow(GameLevelTileController tile) => Show(tile);

    public void FTUEHideAll() => _views.ForEach(view => view.SetupHintsCount(HintView.Hidden));

    private static void Show(GameLevelTileController tile) => tile.View?.SetupHintsCount(tile.EnemiesCount);

    private void Remember(GameLevelTileController tile, int steps)
    {
        Show(tile);
        tile.CurrentAlphaCount = steps;
        if (!TilesToDisappear.Contains(tile))
            TilesToDisappear.Add(tile);
    }

    private void AdvanceFades()
    {
        for (var i = 0; i < TilesToDisappear.Count; i++)
        {
            var tile = TilesToDisappear[i];
            if (tile.CurrentAlphaCount >= StepsToDisappear)
            {
                tile.View?.SetupHintsCount(HintView.Hidden);
                TilesToDisappear.RemoveAt(i--);
            }
            else if (!tile.IsPlayer)
            {
                tile.View?.HintsVisibility(1f - (float)tile.CurrentAlphaCount++ / StepsToDisappear);
            }
        }
    }
}
