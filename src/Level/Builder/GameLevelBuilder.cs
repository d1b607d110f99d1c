/*
 * Builds a playable board from a generated level in one fixed sequence: measure the screen, fit
 * the field, derive the cells, make the tiles, then fill them with boss, decoration, objects, fog
 * and hints. Build runs the sequence, and the steps share Result, the factory and CellSize, so
 * each relies on those before it. Objects come from the factory's templates by tag; SpawnObject
 * scales and places them, and Settle links them to their tile or to the board.
 */
namespace CoreGame;

/// <summary>Turns a generated board into the level's scene. Sizes are world units.</summary>
public partial class GameLevelBuilder : GameLevelBuilderBase
{
    private const float FogStagger = 0.05f;
    private const float HintScale = 0.9f;
    private const float BossWidthInCells = 2f;

    private GameLevelBuilderFactory? _factory;

    protected GeneratorLevelModel GeneratorLevelModel { get; private set; } = new();

    /// <summary>The board being built.</summary>
    protected GameBoardData Result { get; private set; } = null!;

    /// <summary>
    /// Set by BeginBoard; any spawning before that ends in this exception.
    /// </summary>
    private GameLevelBuilderFactory Factory => _factory ?? throw new InvalidOperationException("The board has not been built.");

    /// <summary>Called once. The stats, the hints and the level are left for the caller to put on the board.</summary>
    public virtual GameBoardData Build(
        GeneratorLevelModel generatorLevel, EStory story, EHero hero, GameLevelHintController hintController, bool isLastChapter)
    {
        // Comes first because the later steps write to Result and take templates from the factory
        // that it creates.
        BeginBoard(generatorLevel, story, hero);
        Result.DifficultValue = generatorLevel.DifficultValue;
        SetupScreenSafeSize();
        SetupGameFieldBackground();
        SetupLevelBackground();
        // Reads the checker's bounds, so the field must already have been scaled to the screen; a
        // later change of scale would leave CellSize and the tiles out of step with the picture.
        SetupGameField();
        SetupTilesList();
        // Has to precede BuildEnvironment, since it decides whether the portal's clearing is still
        // kept free of decoration.
        BuildBoss(isLastChapter);
        BuildEnvironment();
        BuildSceneObjects();
        BuildHints(hintController);
        StockFuries();
        // Counted only after BuildSceneObjects has put the starting fog on the tiles.
        Result.CalculateFogCount();
        LevelCamera.Scale(ScreenSize);
        Initialized = true;
        return Result;
    }

    /// <param name="tile">The tile to cover.</param>
    /// <param name="setupIdleRandom">True for fog that is there from the start; other fog gathers in view.</param>
    public void SpawnFog(GameLevelTileController tile, bool setupIdleRandom)
    {
        var (x, y) = tile.Coordinates;
        // Fog in even columns sits 0.05 units higher than in odd ones, so that neighbours do not
        // form a straight line.
        var fog = Spawn<GameLevelObjectFog>(ETileTag.Close, tile.Position + new Vector2(0f, x % 2 == 0 ? FogStagger : 0f));
        tile.Fog = fog.Named($"fog {x}:{y}");
        if (setupIdleRandom)
            fog.SetupRandomIdle(tile.IsPlayer ? 1 : GameLevelObjectFog.AnyIdle);
    }

    protected void BeginBoard(GeneratorLevelModel generatorLevel, EStory story, EHero hero)
    {
        GeneratorLevelModel = generatorLevel;
        _factory = new GameLevelBuilderFactory(story, hero);
        Result = new GameBoardData(generatorLevel);
    }

    protected void SetupTilesList()
    {
        // The centre of cell 0,0. A field of 6 by 8 around the origin with cells of 1 gives (3 -
        // 0.5, 4 - 0.5) turned to (-2.5, 3.5).
        var topLeftCell = CheckerFieldOffset + (CheckerFieldSize / 2f - CellHalfSize) * new Vector2(-1f, 1f);
        for (var x = 0; x < Result.CellsCount.X; x++)
        {
            for (var y = 0; y < Result.CellsCount.Y; y++)
            {
                // The list and the grid share the same tile objects, and the list runs column by
                // column. Rows count downwards, hence the minus: in that field, cell 2,3 lies at
                // (-0.5, 0.5).
                Result.Tiles.Add(Result.TilesGrid[x, y] = new GameLevelTileController
                {
                    Coordinates = new Vector2Int(x, y),
                    Position = topLeftCell + CellSize * new Vector2(x, -y),
                    Size = CellSize,
                    TileTags = [.. GeneratorLevelModel.Grid[x, y].CellTags],
                });
            }
        }
    }

    protected void BuildSceneObjects()
    {
        foreach (var tile in Result.Tiles)
        {
            foreach (var tag in tile.TileTags)
            {
                // Fog takes its own path because the tile must keep a reference to it. A tag
                // without a template spawns nothing and is passed over, while Spawn throws for
                // one.
                if (tag == ETileTag.Close)
                    SpawnFog(tile, setupIdleRandom: true);
                else if (Factory.GetTemplate(tag) is { } template)
                    Settle(SpawnObject(template, tile.Position), tile, tag);
            }
        }
    }

    protected void BuildHints(GameLevelHintController hintController)
    {
        foreach (var tile in Result.Tiles)
        {
            var hint = _hintRoot.Add(new HintView().Scaled(HintScale * CellSize.X));
            // The hint's origin goes to the tile's top left corner, not its centre.
            hint.Object.Position = new Vector2(tile.Bounds.XMin, tile.Bounds.YMax);
            hint.SetupSorting(_fieldSizeMR);
            hint.SetupController(tile);
            hintController.RegisterHint(hint);
        }
    }

    /// <summary>
    /// Finishes a spawned object: hides it if fog should cover it, then registers it by its type.
    /// </summary>
    private void Settle(SortingStatic spawned, GameLevelTileController tile, ETileTag tag)
    {
        if (spawned.IsHideInFog)
        {
            spawned.Object.SetActive(false);
            // An object that hides in fog needs some above it, so a tile that is still open gets
            // fog here.
            if (tile.IsOpen)
                SpawnFog(tile, setupIdleRandom: true);
        }

        // Only the first matching case runs, so an angel that also implemented the interface would
        // be linked as an angel alone.
        switch (spawned)
        {
            case GameLevelMainHero hero:
                Result.MainHero = hero;
                break;
            case GameLevelObjectAngel angel:
                tile.ObjectAngel = angel;
                break;
            case IObjectsActivateAfterNormalFogOpen sleeper:
                // The tile is set before WasCreated, as SpawnFury does too, so the object knows
                // its place when it is told.
                sleeper.Tile = tile;
                sleeper.WasCreated(connectCallback: true);
                break;
        }

        // Goes by the tag, whatever the type of the spawned object.
        if (tag == ETileTag.IsObstacle)
            tile.SetObstacle();
    }

    /// <summary>The boss stands in front of the portal, which is there only in a story's last chapter.</summary>
    private void BuildBoss(bool isLastChapter)
    {
        var hasPortal = Result.IsBoss && isLastChapter;
        _portal.Object.SetActive(hasPortal);
        if (hasPortal)
        {
            _portal.SetupSorting(0);
            Result.Portal = _portal;
        }
        else
        {
            // The clearing is the portal's; the boss alone needs none.
            _areasForEnvironment.Clear();
        }

        if (!Result.IsBoss)
            return;

        var template = Factory.GetBoss(EBossType.Psychopomps) ?? throw new ContentException("The boss has no template");
        var boss = _objectsRoot.Add(template().Scaled(BossWidthInCells * CellSize.X).Hidden());
        // The portal's position serves even when the portal itself is inactive, so the boss stands
        // at the same spot in each chapter.
        boss.Object.Position = _portal.Object.Position;
        boss.AwakeOffset = DrawOrder.Boss;
        boss.SetupSorting(DrawOrder.Boss);
        boss.BalanceBoss = GeneratorLevelModel.BalanceBoss;
        Result.BossObject = boss;
    }

    /// <summary>
    /// For tags that the board cannot do without: a missing template throws, and so does one that
    /// makes another type than T.
    /// </summary>
    private T Spawn<T>(ETileTag tag, Vector2 position) where T : SortingStatic =>
        (T)SpawnObject(Factory.GetTemplate(tag) ?? throw new ContentException($"The tag {tag} has no template"), position);

    private SortingStatic SpawnObject(Template<SortingStatic> template, Vector2 position)
    {
        // Width alone sets the scale, so pieces keep their proportions where cells are not square.
        var spawned = _objectsRoot.Add(template().Scaled(CellSize.X));
        spawned.Object.Position = position;
        spawned.SetupSorting(0);
        return spawned;
    }
}
