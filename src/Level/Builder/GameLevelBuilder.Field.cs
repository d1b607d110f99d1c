namespace CoreGame;

// Fitting the field to the screen.
public partial class GameLevelBuilder
{
    /// <summary>The share of the field's height that stays free at the top, for the display and the boss.</summary>
    private const float GameFieldTopOffsetPercent = 0.225f;
    private const float GameFieldPaddingPercent = 0.07f;

    /// <summary>The frame around the playing area, as the field picture draws it at a scale of one.</summary>
    private const float FieldBorder = 0.22f;

    /// <summary>The screen area, in square units, at which the margin needs no correction.</summary>
    private const float UsualScreenArea = 300f;

    public Vector2 ScreenSize { get; private set; }

    public Vector2 ScreenSafeSize { get; private set; }

    public float DeviceScreenAspectRatio => ScreenSize.X / ScreenSize.Y;

    /// <summary>How far the background reaches beyond the screen, so that a shake shows no edge.</summary>
    public float ScreenMarginPercent { get; private set; } = 0.015f;

    public Vector2 GameLevelBackSize { get; private set; }

    /// <summary>Kept clear of the field on each side of the safe area.</summary>
    public float Padding { get; private set; }

    public Vector2 GameFieldSize { get; private set; }

    public float GameFieldTopOffset { get; private set; }

    /// <summary>Where the field may lie: the padded safe area less its free top.</summary>
    public Vector2 ClearGameFieldSize { get; private set; }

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
        _fieldMR.Object.Position = center;
        _fieldMR.Size = playingArea + new Vector2(2f * FieldBorder);
        _fieldSizeMR.Size = playingArea;
    }

    /// <summary>Stretches the level's background to that size.</summary>
    protected void PlaceBackground(Vector2 size) => _levelBackground.SetLocalScale(size.X, size.Y);

    /// <summary>Derives the cells from the playing area as it lies now: square only on a board of the area's shape.</summary>
    protected void SetupGameField()
    {
        CheckerFieldSize = _fieldSizeMR.Bounds.Size;
        CheckerFieldOffset = _fieldSizeMR.Object.Position;
        Result.TileSize = CellSize = CheckerFieldSize / Result.CellsCount;

        // The checker's picture holds two by two cells.
        _fieldSizeMR.Material?.SetTiling((Vector2)Result.CellsCount / 2f);
    }

    /// <summary>Scales the field picture, keeping its shape, to the clear area's width, or its height if too tall.</summary>
    private void SetupGameFieldBackground()
    {
        Padding = ScreenSafeSize.X * GameFieldPaddingPercent * DeviceScreenAspectRatio;
        GameFieldSize = ScreenSafeSize - new Vector2(2f * Padding);
        GameFieldTopOffset = GameFieldSize.Y * GameFieldTopOffsetPercent;
        ClearGameFieldSize = GameFieldSize - new Vector2(0f, GameFieldTopOffset);

        if (_fieldTexture == null)
            return;

        // At a scale of one the picture is as many hundredths of a unit as it has pixels.
        var picture = _fieldTexture.Size / Screen.PixelsPerUnit;
        var height = picture.Y * (ClearGameFieldSize.X / picture.X);
        var size = ClearGameFieldSize.Y < height
            ? new Vector2(ClearGameFieldSize.X * ClearGameFieldSize.Y / height, ClearGameFieldSize.Y)
            : new Vector2(ClearGameFieldSize.X, height);
        _fieldMR.Object.LocalScale = size / picture;
        _fieldMR.Object.Position = _fieldMR.Object.Position with { Y = -GameFieldTopOffset / 2f };
    }

    private void SetupLevelBackground()
    {
        var margin = ScreenSize.X * ScreenMarginPercent * DeviceScreenAspectRatio;
        GameLevelBackSize = ScreenSize + new Vector2(2f * margin);
        PlaceBackground(GameLevelBackSize);
    }
}
