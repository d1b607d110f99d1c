namespace CoreGame;

// Fitting the field to the screen.
public partial class GameLevelBuilder
{
    /// <summary>The share of the field's height that stays free at the top, for the display and the boss.</summary>
    private const float GameFieldTopOffsetPercent = 0.225f;
    private const float GameFieldPaddingPercent = 0.07f;

    /// <summary>The frame around the playing area.</summary>
    private const float FieldBorder = 0.22f;

    /// <summary>The screen area, in square units, at which the margin needs no correction.</summary>
    private const float UsualScreenArea = 300f;

    public Vector2 ScreenSize { get; private set; }

    public Vector2 ScreenSafeSize { get; private set; }

    public float DeviceScreenAspectRatio => ScreenSize.X / ScreenSize.Y;

    /// <summary>How far the background reaches beyond the screen, so that a shake shows no edge.</summary>
    public float ScreenMarginPercent { get; private set; } = 0.015f;

    public Vector2 GameLevelBackSize { get; private set; }

    public Vector2 CheckerFieldSize { get; private set; }

    public Vector2 CheckerFieldOffset { get; private set; }

    public Vector2 CellSize { get; private set; }

    public Vector2 CellHalfSize => CellSize / 2f;

    protected virtual void SetupScreenSafeSize()
    {
        ScreenSize = Screen.Size / Screen.PixelsPerUnit;
        ScreenSafeSize = Screen.SafeArea.Size / Screen.PixelsPerUnit;
        ScreenMarginPercent = Math.Clamp(ScreenMarginPercent * (2f - ScreenSize.X * ScreenSize.Y / UsualScreenArea), 0f, 1f);
    }

    /// <summary>Lays the playing area out around a point, with its frame.</summary>
    protected void PlaceField(Vector2 center, Vector2 playingArea)
    {
        FieldMR.Object.Position = center;
        FieldMR.Size = playingArea + new Vector2(2f * FieldBorder);
        FieldSizeMR.Size = playingArea;
    }

    /// <summary>Derives the cells from the playing area as it lies now.</summary>
    protected void SetupGameField()
    {
        CheckerFieldSize = FieldSizeMR.Bounds.Size;
        CheckerFieldOffset = FieldSizeMR.Object.Position;
        Result.TileSize = CellSize = CheckerFieldSize / Result.CellsCount;

        // The checker's picture holds two by two cells.
        FieldSizeMR.Material?.SetTiling((Vector2)Result.CellsCount / 2f);
    }

    /// <summary>The field takes the board's own shape, as large as fits, so that cells are square on every board.</summary>
    private void SetupGameFieldBackground()
    {
        var padding = ScreenSafeSize.X * GameFieldPaddingPercent * DeviceScreenAspectRatio;
        var gameFieldSize = ScreenSafeSize - new Vector2(2f * padding);
        var gameFieldTopOffset = gameFieldSize.Y * GameFieldTopOffsetPercent;
        var clearGameFieldSize = gameFieldSize - new Vector2(0f, gameFieldTopOffset);
        var largestCell = (clearGameFieldSize - new Vector2(2f * FieldBorder)) / Result.CellsCount;
        PlaceField(new Vector2(0f, -gameFieldTopOffset / 2f), (Vector2)Result.CellsCount * MathF.Min(largestCell.X, largestCell.Y));
    }

    private void SetupLevelBackground()
    {
        var margin = ScreenSize.X * ScreenMarginPercent * DeviceScreenAspectRatio;
        GameLevelBackSize = ScreenSize + new Vector2(2f * margin);
        LevelBackground.SetLocalScale(GameLevelBackSize.X, GameLevelBackSize.Y);
    }
}
