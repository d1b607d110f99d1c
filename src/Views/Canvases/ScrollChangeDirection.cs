namespace DezeZudirov.UIScripts.Base;

/// <summary>Hands a drag on its own surface to one of two scroll views, by the direction in which it sets off.</summary>
/// <param name="horizontalSnap">Hears of the same drags as the horizontal view.</param>
public sealed class ScrollChangeDirection(ScrollView vertical, ScrollView horizontal, IDragHandler? horizontalSnap = null)
    : Component, IDragHandler
{
    private readonly ScrollView _vertical = vertical;
    private readonly ScrollView _horizontal = horizontal;
    private readonly IDragHandler? _horizontalSnap = horizontalSnap;

    /// <summary>Pixels of movement before a direction is chosen.</summary>
    public float Threshold { get; set; } = 50f;

    public bool IsDrag { get; private set; }

    /// <summary>Where the drag began.</summary>
    public Vector2 Position { get; private set; }

    public Vector2 Delta { get; private set; }

    public bool IsVertical { get; private set; }

    public bool IsHorizontal { get; private set; }

    private IDragHandler? Chosen => IsHorizontal ? _horizontal : IsVertical ? _vertical : null;

    private IDragHandler? Snap => IsHorizontal ? _horizontalSnap : null;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsDrag)
            return;

        _vertical.Enabled = _horizontal.Enabled = IsVertical = IsHorizontal = false;
        (IsDrag, Position) = (true, pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Chosen != null)
        {
            Chosen.OnDrag(pointer);
            Snap?.OnDrag(pointer);
            return;
        }

        Delta = Vector2.Abs(pointer.Position - Position);
        _horizontal.Enabled = IsHorizontal = Delta.X > Threshold;
        _vertical.Enabled = IsVertical = !IsHorizontal && Delta.Y > Threshold;
        Chosen?.OnBeginDrag(pointer);
        Snap?.OnBeginDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDrag = false;
        Chosen?.OnEndDrag(pointer);
        Snap?.OnEndDrag(pointer);
        if (Chosen == null)
            _vertical.Enabled = _horizontal.Enabled = true;
    }
}
