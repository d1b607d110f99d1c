namespace CoreGame;

/// <summary>
/// What no actor, bubble or panel may hide for longer than a passing moment: the numbers on the board and Pickle's, the faces
/// on it and the display's bar. Rectangles in screen pixels.
/// </summary>
public static class KeptInSight
{
    // Covered up to this share, a number or a face still reads.
    private const float HiddenShare = 0.2f;
    private const float FaceShare = 0.5f;

    /// <summary>The display's bar, while a level shows one.</summary>
    public static SceneObject? Bar { get; set; }

    /// <summary>
    /// The display's controls below its bar: the skill button and the menu. They are drawn over the board, so whatever
    /// stands under them is hidden as surely as they would be.
    /// </summary>
    public static List<(string What, SceneObject Control)> Controls { get; } = [];

    public static Rect? BarOnScreen => Bar is { } bar ? OnScreen(bar) : null;

    /// <summary>Each with a name that stays the same while it moves.</summary>
    public static List<(string What, Rect Where)> Named(GameBoardData board)
    {
        List<Rect> places = [];
        List<string> names = [];
        Collect(board, places, names, butPickle: false);
        return [.. names.Zip(places)];
    }

    /// <summary>Everything above, on the level that is being played, in place of what the list held.</summary>
    /// <param name="into">The list to fill.</param>
    /// <param name="butPickle">Leaves out Pickle's number, for Pickle himself.</param>
    public static void All(List<Rect> into, bool butPickle = false)
    {
        into.Clear();
        if (GameLevelLogic.Exist && GameLevelLogic.Instance.GameBoard is { } board)
            Collect(board, into, names: null, butPickle);
    }

    public static Rect OnScreen(Rect world)
    {
        var camera = LevelCamera.CurrentCamera;
        return Rect.Between(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
    }

    /// <summary>A number or a face is hidden once more than a sliver of it is covered.</summary>
    public static bool Hides(Rect cover, Rect kept)
    {
        var shared = cover.Intersection(kept);
        return shared.Width * shared.Height > HiddenShare * kept.Width * kept.Height;
    }

    /// <summary>How many of the rectangles the area hides, counting no further than the given number.</summary>
    public static int CountHidden(Rect cover, List<Rect> kept, int enough = int.MaxValue)
    {
        var hidden = 0;
        for (var i = 0; i < kept.Count && hidden < enough; i++)
        {
            if (Hides(cover, kept[i]))
                hidden++;
        }

        return hidden;
    }

    // Without iterators or closures: Pickle and the bubbles ask in every frame.
    private static void Collect(GameBoardData board, List<Rect> places, List<string>? names, bool butPickle)
    {
        // The hero stands on his own tile's number, and Pickle tells it.
        var hero = board.MainHero;
        foreach (var tile in board.Tiles)
        {
            if (tile.View?.Plate is { } plate && !tile.Bounds.Contains(hero.Object.Position))
                Add(places, names, OnScreen(plate), "the number", tile);

            if (tile.Fog is { IsJudged: true })
                Add(places, names, OnScreen(FaceIn(tile)), "the spirit chained", tile);
            else if (tile.IsOpen && tile.ObjectAngel is { Object.IsActiveInScene: true })
                Add(places, names, OnScreen(FaceIn(tile)), "the angel", tile);
        }

        if (hero.Object.IsActiveInScene)
        {
            Add(places, names, OnScreen(hero.FaceBounds), "Kestie's face");
            if (!butPickle && hero.Pet is { Object.IsActiveInScene: true } pet)
                Add(places, names, OnScreen(pet.NumberBounds), "Pickle's number");
        }

        if (board.BossObject is { Object.IsActiveInScene: true } boss)
            Add(places, names, OnScreen(boss.FaceBounds), "the boss's face");

        if (BarOnScreen is { } bar)
            Add(places, names, bar, "the display's bar");

        foreach (var (what, control) in Controls)
        {
            if (OnScreen(control) is { } place)
                Add(places, names, place, what);
        }
    }

    private static Rect? OnScreen(SceneObject shown) => shown.IsActiveInScene
        ? shown.WorldRect.Transformed(shown.GetInParents<Canvas>()?.View ?? Matrix3x2.Identity)
        : null;

    private static void Add(List<Rect> places, List<string>? names, Rect place, string what, GameLevelTileController? tile = null)
    {
        places.Add(place);
        names?.Add(tile == null ? what : $"{what} at {tile.Coordinates}");
    }

    /// <summary>The face of whoever stands on the tile: the middle of it.</summary>
    private static Rect FaceIn(GameLevelTileController tile) => Rect.Around(tile.Position, tile.Size * FaceShare);
}
