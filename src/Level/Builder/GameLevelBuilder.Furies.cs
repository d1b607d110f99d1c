using CORE.Misc.ScenesLoader;

namespace CoreGame;

/// <summary>
/// A board that can bring furies keeps the furies of the boss's waves and what furies leave behind, to use them again rather than
/// make new ones each time, and has their art, and that of the hero who has yet to come out, made at the size it is shown at while
/// the curtain is down.
/// </summary>
public partial class GameLevelBuilder
{
    // Art that nothing has drawn for a while is let go, and a fury may wait in its fog for longer than that.
    private const float SecondsBetweenPreparations = 5f;

    // The trails that a fury leaves at once, one a cell.
    private const int TrailsPerFury = 2;

    private readonly Stack<GameLevelObjectFury> _spareFuries = [];
    private readonly Dictionary<string, Stack<PassingEffect>> _spareEffects = [];
    private readonly List<PassingEffect> _foreseenEffects = [];
    private GameLevelObjectFury? _foreseenFury;
    private double _preparedAt = double.NegativeInfinity;

    /// <summary>A fury of the boss's wave, out of the fog on that tile: one put away, or a new one.</summary>
    public GameLevelObjectFury SpawnFury(GameLevelTileController tile)
    {
        if (_spareFuries.TryPop(out var fury))
            fury.Renew();
        else
            fury = SpareFury();

        fury.Object.Position = tile.Position;
        fury.Object.SetActive(true);
        fury.SetupSorting(0);
        fury.Tile = tile;
        fury.WasCreated(connectCallback: false);
        return fury;
    }

    /// <summary>Plays one of a fury's rigs once where it passed.</summary>
    public void LeaveAfterFury(string rig, int offset, Vector2 position, float scale, float degrees = 0f)
    {
        if (Object.Scene is not { } scene)
            return;

        if (!_spareEffects.TryGetValue(rig, out var spares))
            _spareEffects[rig] = spares = [];

        PassingEffect.Play(scene, spares, rig, offset, position, scale, degrees);
    }

    protected override void OnUpdate()
    {
        // While the curtain is down the scene that went may take with it all the art that nothing has asked for since.
        var now = Time.UnscaledElapsed;
        if (!SceneLoader.InProgress && now - _preparedAt < SecondsBetweenPreparations)
            return;

        _preparedAt = now;

        // The hero comes out of his fog only once the curtain has opened.
        if (Result.MainHero is { Object.IsActive: false } hero)
            hero.PrepareArt();

        if (_foreseenFury == null)
            return;

        _foreseenFury.PrepareArt();
        foreach (var effect in _foreseenEffects)
            effect.PrepareArt(_foreseenFury.Object.WorldScale.X);

        // Once he has gone, his art may go too.
        if (Result.BossObject is { IsDestroyed: false } boss)
            boss.PrepareArt();
    }

    private void StockFuries()
    {
        var furies = Result.IsBoss ? Result.Tiles.Count(tile => !tile.IsOpen) : Result.Tiles.Count(tile => tile.TileTags.Contains(ETileTag.IsFury));
        if (furies == 0)
            return;

        // A wave may call on every closed cell; a level's own furies are on the board already, and one spare shows the size of all.
        for (var i = 0; i < (Result.IsBoss ? furies : 1); i++)
            _spareFuries.Push(SpareFury());

        _foreseenFury = _spareFuries.Peek();
        foreach (var (rig, count) in (ReadOnlySpan<(string, int)>)[("FuryTrail", furies * TrailsPerFury), ("FuryBite", 1)])
        {
            var spares = _spareEffects[rig] = [];
            for (var i = 0; i < count && Object.Scene is { } scene; i++)
                spares.Push(PassingEffect.Spare(scene, spares, rig));

            _foreseenEffects.AddRange(spares.Take(1));
        }
    }

    private GameLevelObjectFury SpareFury()
    {
        var template = Factory.GetTemplate(ETileTag.IsFury) ?? throw new ContentException($"The tag {ETileTag.IsFury} has no template");
        var fury = _objectsRoot.Add((GameLevelObjectFury)template().Scaled(CellSize.X).Hidden());
        fury.KeepAmong(_spareFuries);
        return fury;
    }
}
