namespace CoreGame;

/// <summary>Marks where a drag began, which way a swipe points, and how long it has been held against fog.</summary>
public sealed class DragMarker : Component
{
    private const float FullHoldHeight = 2.79f;
    private const float HoldWidth = 0.36f;
    private const float HoldOffset = 1.35f;
    private const float ArrowDistance = 0.8f;

    private readonly SpriteRenderer _arrow = Part("Level/DragArrow", 0);
    private readonly SpriteRenderer _holdTrack = Part("Level/HoldTrack", 0);
    private readonly SpriteRenderer _imageTimer = Part("Level/HoldFill", 1);

    public DragMarker()
    {
        _holdTrack.Size = new Vector2(HoldWidth, FullHoldHeight) + new Vector2(0.12f);
        Object.With(Part("Level/DragRing", 0), _arrow, _holdTrack.With(_imageTimer).Hidden());
    }

    /// <summary>Shows the marker without an arrow.</summary>
    public void ShowAt(Vector2 world)
    {
        Object.Position = world;
        _holdTrack.At(world.X > 0f ? -HoldOffset : HoldOffset, 0f);
        _arrow.Enabled = false;
        Object.SetActive(true);
    }

    /// <param name="step">A step on the grid, where y grows downwards.</param>
    public void Point(Vector2Int step)
    {
        var way = new Vector2(step.X, -step.Y);
        _arrow.Rotated(GameLevelLogic.AngleTo(default, way) - 90f).Object.LocalPosition = way * ArrowDistance;
        _arrow.Enabled = true;
    }

    public void ShowHold(float share)
    {
        var height = Math.Clamp(share, 0f, 1f) * FullHoldHeight;
        _imageTimer.At(0f, (height - FullHoldHeight) / 2f).Size = new Vector2(HoldWidth, height);
        _holdTrack.Object.SetActive(height > 0f);
    }

    public void Hide()
    {
        ShowHold(0f);
        Object.SetActive(false);
    }

    private static SpriteRenderer Part(string sprite, int order) => new(sprite) { SortingOrder = DrawOrder.Pointer + order };
}
