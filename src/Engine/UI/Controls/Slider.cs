namespace Velmora.Engine;

/// <summary>A value in a range, shown by stretching an object over that share of its parent's width.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    private float _value;

    public Slider(SceneObject fill)
    {
        Fill = fill;
        Show();
    }

    public event Action<float>? Changed;

    public SceneObject Fill { get; }

    public float Min { get; private set; }

    public float Max { get; private set; } = 1f;

    /// <summary>The pointer sets the value, provided that a graphic of the slider takes it.</summary>
    public bool Interactable { get; set; }

    /// <summary>Kept within the range.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            _value = float.IsNaN(value) ? Min : Math.Clamp(value, Min, Max);
            Show();
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>From 0 at <see cref="Min"/> to 1 at <see cref="Max"/>.</summary>
    public float NormalizedValue
    {
        get => Max > Min ? (_value - Min) / (Max - Min) : 0f;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, MathF.Max(min, max));
        Value = _value;
    }

    public Tween TweenValue(float to, float duration) => Tween.Value(Object, () => Value, value => Value = value, to, duration);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    private void Follow(PointerEvent pointer)
    {
        if (Interactable && Fill.Parent is { } track)
            NormalizedValue = (pointer.PositionIn(track).X - track.Rect.X) / track.Rect.Width;
    }

    private void Show()
    {
        Fill.Stretched().AnchorMax = new Vector2(NormalizedValue, 1f);
        Fill.SetActive(NormalizedValue > 0f);
    }
}
