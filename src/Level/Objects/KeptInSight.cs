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
    private const string PickleNumber = "Pickle's number";

    /// <summary>The display's bar, while a level shows one.</summary>
    public static SceneObject? Bar { get; set; }

    public static Rect? BarOnScreen =>
        Bar is { IsActiveInScene: true } bar ? bar.WorldRect.Transformed(bar.GetInParents<Canvas>()?.View ?? Matrix3x2.Identity) : null;

    /// <summary>Each with a name that stays the same while it moves.</summary>
    public static IEnumerable<(string What, Rect Where)> Named(GameBoardData board)
    {
        // The hero stands on his own tile's number, and Pickle tells it.
        var underfoot = GameLevelLogic.Instance.GetTile(board.MainHero.Object.Position);
        foreach (var tile in board.Tiles)
        {
            if (tile.View?.Plate is { } plate && tile != underfoot)
                yield return ($"the number at {tile.Coordinates}", OnScreen(plate));

            if (tile.Fog is { IsJudged: true })
                yield return ($"the spirit chained at {tile.Coordinates}", OnScreen(FaceIn(tile)));
            else if (tile.IsOpen && tile.ObjectAngel is { Object.IsActiveInScene: true })
                yield return ($"the angel at {tile.Coordinates}", OnScreen(FaceIn(tile)));
        }

        if (board.MainHero is { Object.IsActiveInScene: true } hero)
        {
            yield return ("Kestie's face", OnScreen(hero.FaceBounds));
            if (hero.Pet is { Object.IsActiveInScene: true } pet)
                yield return (PickleNumber, OnScreen(pet.NumberBounds));
        }

        if (BarOnScreen is { } bar)
            yield return ("the display's bar", bar);
    }

    /// <summary>Everything above, on the level that is being played, in place of what the list held.</summary>
    /// <param name="into">The list to fill.</param>
    /// <param name="butPickle">Leaves out Pickle's number, for Pickle himself.</param>
    public static void All(List<Rect> into, bool butPickle = false)
    {
        into.Clear();
        if (GameLevelLogic.Exist && GameLevelLogic.Instance.GameBoard is { } board)
            into.AddRange(Named(board).Where(kept => !butPickle || kept.What != PickleNumber).Select(kept => kept.Where));
    }

    /// <summary>The face of whoever stands on the tile: the middle of it.</summary>
    private static Rect FaceIn(GameLevelTileController tile) => Rect.Around(tile.Position, tile.Size * FaceShare);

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
}
