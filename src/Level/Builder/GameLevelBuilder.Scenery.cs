/*
 * Makes the surroundings of the board in the constructor, before any board exists, and dresses
 * them once the board's sizes are known. The constructor adds the background, the field, the roots
 * for later objects, the hidden portal and the mist. BuildEnvironment then hands the mist to the
 * board, scatters grass and either plans decoration or has EnvironmentBands choose pieces that
 * SpawnEnv places. It needs the tiles, CellSize and the final field and background bounds, so it
 * runs after those are set.
 */
namespace CoreGame;

// What stands around the board: background, frame, mist, decoration.
public partial class GameLevelBuilder
{
    private const float GroundShare = 0.82f;
    private const float TuftShare = 0.35f;

    /// <summary>
    /// The portal, its clearing and the boss all take their place from this point.
    /// </summary>
    private static readonly Vector2 PortalPosition = new(0f, 6.2f);
    private static readonly Vector2 PortalClearing = new(4.2f, 5f);
    private static readonly Vector2[] MistPositions = [new(-1.5f, 5.2f), new(1f, -9.2f)];

    private readonly StoryScenery _scenery;
    private readonly SceneObject _objectsRoot;
    private readonly SceneObject _hintRoot;
    private readonly SceneObject _envRoot;
    private readonly GameLevelObjectPortal _portal;
    /// <summary>
    /// Holds the portal's clearing from the start; BuildBoss empties it when the board shows no
    /// portal, so it must run before the decoration is placed.
    /// </summary>
    private readonly List<EnvironmentArea> _areasForEnvironment;
    private readonly SortingStatic[] _mist;
    private readonly GameLevelBackground _levelBackground;

    /// <summary>The picture of the field, read for its size in pixels.</summary>
    private readonly Sprite? _fieldTexture;

    /// <summary>The frame around the playing area.</summary>
    private readonly SpriteRenderer _fieldMR;

    /// <summary>The chequered playing area, whose bounds define the grid.</summary>
    private readonly SpriteRenderer _fieldSizeMR;

    /// <summary>
    /// The checker is a child of the frame, so scaling the frame's object later resizes the playing
    /// area too, and the grid is measured from the result.
    /// </summary>
    public GameLevelBuilder(StoryScenery scenery)
    {
        _scenery = scenery;
        _levelBackground = Object.Add(new GameLevelBackground(scenery.Folder, GroundShare));
        _fieldTexture = Sprite.Load($"{scenery.Folder}/Field");
        _fieldMR = Object.Add(new SpriteRenderer(_fieldTexture) { SortingOrder = DrawOrder.Ground - 1 });
        // The checker fills the picture within its frame, and scales with it.
        _fieldSizeMR = _fieldMR.Object.Add(new SpriteRenderer($"{scenery.Folder}/Checker")
        {
            SortingOrder = DrawOrder.Ground,
            Material = new Material(),
            Size = _fieldMR.LocalBounds.Size - new Vector2(2f * FieldBorder),
        });
        _levelBackground.LeaveOutUnder(_fieldSizeMR);
        _envRoot = Object.Add(new SceneObject("Environment"));
        _objectsRoot = Object.Add(new SceneObject("Objects"));
        _hintRoot = Object.Add(new SceneObject("Hints"));
        // Stays hidden until BuildBoss decides whether this board has a portal.
        _portal = Object.Add(new GameLevelObjectPortal().At(PortalPosition.X, PortalPosition.Y).Scaled(1.15f).Hidden());
        _areasForEnvironment = [Object.Add(new EnvironmentArea(PortalClearing).At(PortalPosition.X, PortalPosition.Y))];
        _mist = Array.ConvertAll(MistPositions, at => Object.Add(scenery.Mist().At(at.X, at.Y)));
        Object.Add(StoryScenery.Fireflies());
    }

    /// <summary>Only plans the decoration, in rectangles, instead of placing it in bands.</summary>
    public bool UseNewEnv { get; init; }

    /// <summary>The decoration that has been placed.</summary>
    protected List<EnvironmentObject> EnvElements { get; } = [];

    /// <summary>
    /// Scales the piece by the cell's width, so CellSize must be set first, and records it in
    /// EnvElements so that a later BuildEnvironment can remove it.
    /// </summary>
    protected void SpawnEnv(EnvironmentObject piece, Vector2 foot)
    {
        _envRoot.Add(piece.Scaled(CellSize.X)).Object.Position = foot;
        piece.SetupSorting(0);
        EnvElements.Add(piece);
    }

    /// <summary>Hands the mist to the board and scatters grass over the tiles.</summary>
    protected void BuildMistAndGrass()
    {
        foreach (var layer in _mist)
        {
            layer.SetupSorting(DrawOrder.Mist);
            Result.Mist.Add((SpriteRenderer)layer.Renderer!);
        }

        // Each tile draws its own chance, so about 35 in 100 tiles get a tuft, and the number
        // differs from board to board.
        foreach (var tile in Result.Tiles.Where(_ => Chance.Value < TuftShare))
        {
            var tuft = _envRoot.Add(StoryScenery.Tuft().Scaled(CellSize.X * 0.8f));
            // Offsets are shares of the cell from its centre: in a cell of 1 by 1 the tuft lands
            // 0.2 to 0.36 below the centre, near the lower edge.
            tuft.Object.Position = tile.Position + CellSize * new Vector2(Chance.Range(-0.1f, 0.28f), Chance.Range(-0.36f, -0.2f));
        }
    }

    private void BuildEnvironment()
    {
        BuildMistAndGrass();
        EnvElements.ForEach(piece => piece.Object.DestroySafe());
        EnvElements.Clear();
        // Bands pick from these templates for each filled slot, so an empty list has to stop here.
        if (_scenery.EnvironmentTemplates.Count == 0)
            return;

        if (UseNewEnv)
        {
            new GameLevelEnvironmentBuilder(
                _levelBackground.BackgroundBounds, _fieldSizeMR.Bounds, _areasForEnvironment, _scenery.EnvironmentTemplates)
                .BuildEnvironment();
            return;
        }

        var bands = new EnvironmentBands(
            _scenery, _fieldSizeMR.Bounds, _levelBackground.BackgroundBounds, CellSize, _areasForEnvironment);
        // Fill yields lazily: each piece is made and placed before the next one is chosen.
        foreach (var (piece, foot) in bands.Fill())
            SpawnEnv(piece, foot);
    }
}
