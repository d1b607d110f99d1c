/*
 * Moves Content inside a clipping Viewport; the scroll position is stored only in Content's
 * anchored position, which Offset reads and writes. A drag sets Offset directly while OnLateUpdate
 * samples its speed; once the drag ends, OnLateUpdate has Coast play out that speed, the remaining
 * wheel distance and any overscroll until all have settled. A press, a new drag or setting
 * Progress first clears both motions.
 */
namespace Velmora.Engine;

/// <summary>
/// A window onto content that is longer than it, moved by drags, their momentum and the wheel. The content hangs from the
/// viewport's top, so its local y is how far the view has scrolled down; sideways it starts at the left.
/// </summary>
public sealed class ScrollView : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const float WheelStep = 160f;
    private const float WheelRate = 18f;
    private const float Friction = 2.6f;
    private const float SpringRate = 12f;
    private const float OverscrollGive = 0.35f;
    private const float VelocitySmoothing = 0.4f;
    private const float RestSpeed = 8f;

    private readonly bool _isHorizontal;
    private float _velocity;
    private float _wheelLeft;
    private float _grabOffset;
    private float _lastOffset;
    private bool _isDragged;

    /// <param name="content">Its length is its own, or its layout's; across, it fills the view.</param>
    public ScrollView(SceneObject content, bool horizontal = false)
    {
        _isHorizontal = horizontal;
        var start = horizontal ? Anchor.Left : Anchor.Top;
        Viewport = Object.Add(new SceneObject(nameof(Viewport)) { Pivot = start, ClipsChildren = true }.Stretched());
        Viewport.Attach(new HitArea());
        Content = Viewport.Add(content.Anchored(start));
        Content.MovesAsOne = true;
        Content.AnchorMin = horizontal ? Anchor.BottomLeft : Anchor.TopLeft;
        Content.AnchorMax = horizontal ? Anchor.TopLeft : Anchor.TopRight;
        // Across the scroll axis the anchors are stretched, so a zero size delta there makes the
        // content match the viewport.
        Content.SizeDelta *= horizontal ? Vector2.UnitX : Vector2.UnitY;
    }

    public SceneObject Viewport { get; }

    public SceneObject Content { get; }

    /// <summary>Pixels scrolled from the start.</summary>
    public float Offset
    {
        get => _isHorizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = _isHorizontal ? new Vector2(-value, 0f) : new Vector2(0f, value);
    }

    public float MaxOffset => MathF.Max(0f, (Content.Size - Viewport.Size)[_isHorizontal ? 0 : 1]);

    /// <summary>From 0 at the start, the top or the left, to 1 at the end.</summary>
    public float Progress
    {
        get => MaxOffset > 0f ? Offset / MaxOffset : 0f;
        set
        {
            StopMovement();
            Offset = value * MaxOffset;
        }
    }

    public void StopMovement() => _velocity = _wheelLeft = 0f;

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        (_isDragged, _lastOffset) = (true, Offset);
        // Measured from where the pointer was before this event's movement, so the first OnDrag
        // includes that movement instead of losing it.
        _grabOffset = Offset - Along(pointer with { Position = pointer.Position - pointer.Delta });
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_isDragged || MaxOffset <= 0f)
            return;

        var wanted = _grabOffset + Along(pointer);
        // Inside the range both ends of the blend are equal; 100 pixels past an end show as 35.
        Offset = float.Lerp(Clamp(wanted), wanted, OverscrollGive);
    }

    public void OnEndDrag(PointerEvent pointer) => _isDragged = false;

    public void OnWheel(float notches)
    {
        _velocity = 0f;
        // Adds to the distance still to go and clamps the target: at 200 of 300, a notch of -1
        // leaves 100 to go, not 160.
        _wheelLeft = Clamp(Offset + _wheelLeft - notches * WheelStep) - Offset;
    }

    protected override void OnDisable()
    {
        _isDragged = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var delta = Time.UnscaledDelta;
        if (delta <= 0f)
            return;

        if (_isDragged)
        {
            // Blends in 40% of each frame's speed, so a finger held still before release lets the
            // momentum fade.
            _velocity = float.Lerp(_velocity, (Offset - _lastOffset) / delta, VelocitySmoothing);
            _lastOffset = Offset;
        }
        else if (_velocity != 0f || _wheelLeft != 0f || Offset != Clamp(Offset))
        {
            Coast(delta);
        }
    }

    private void Coast(float delta)
    {
        // The exponential share keeps the pace independent of frame rate; it would never quite
        // finish, so the last pixel is taken whole.
        var wheelStep = MathF.Abs(_wheelLeft) < 1f ? _wheelLeft : _wheelLeft * (1f - MathF.Exp(-WheelRate * delta));
        _wheelLeft -= wheelStep;
        var offset = Offset + wheelStep + _velocity * delta;
        var beyond = offset - Clamp(offset);
        _velocity *= MathF.Exp(-(beyond == 0f ? Friction : 3f * SpringRate) * delta);
        if (MathF.Abs(_velocity) < RestSpeed)
            _velocity = 0f;

        // Less than half a pixel past an end snaps onto it, so that OnLateUpdate finds Offset
        // equal to its clamped value and coasting stops.
        Offset = Clamp(offset) + (MathF.Abs(beyond) < 0.5f ? 0f : beyond * MathF.Exp(-SpringRate * delta));
    }

    private float Clamp(float offset) => Math.Clamp(offset, 0f, MaxOffset);

    private float Along(PointerEvent pointer) => _isHorizontal ? -pointer.PositionIn(Viewport).X : pointer.PositionIn(Viewport).Y;
}
