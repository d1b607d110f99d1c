/*
 * Turns presses into the Clicked event and sinks Face while the pointer is down. Pointer down
 * sinks it at once, pointer up starts a tween that drives Sink back to zero, and a click goes
 * through Click, which subclasses can override, to Clicked. The field _sunk holds the depth from
 * which the next rise starts.
 */
namespace Velmora.Engine;

/// <summary>Takes taps over its object's rectangle.</summary>
public class Button : Component, IPressHandler
{
    private const float SinkDepth = 7f;
    private const float SinkScale = 0.96f;
    private const float RiseSeconds = 0.2f;

    /// <summary>
    /// One instance is shared by the faces of all buttons, so a value set on it shows on every
    /// greyed one.
    /// </summary>
    private static readonly Material Greyed = new Material().SetFloat(Material.GrayscaleAmount, 1f);

    private Tween? _rise;
    private float _sunk;

    public Button(Action? onClick = null) => Clicked = onClick;

    public event Action? Clicked;

    /// <summary>The child, resting on the button's own rectangle, that sinks under the finger and greys when it cannot be used.</summary>
    public SceneObject? Face { get; set; }

    /// <summary>When false the button still stops taps, and does nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var graphic in Face?.GetAllInChildren<Graphic>(includeInactive: true) ?? [])
                graphic.Material = value ? null : Greyed;
        }
    } = true;

    public void RemoveAllListeners() => Clicked = null;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        _rise?.Kill();
        Sink(1f);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        // Tests the depth, not Interactable, so a button switched off while held still rises.
        if (_sunk != 0f)
            _rise = Tween.Value(Object, _sunk, 0f, RiseSeconds, Sink).Eased(Ease.OutBack).Unscaled().Essential();
    }

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Click();
    }

    protected virtual void Click() => Clicked?.Invoke();

    protected override void OnCreate()
    {
        if (Object.Get<Graphic>() is not { TakesPointer: true })
            Object.Attach(new HitArea());
    }

    protected override void OnDisable()
    {
        _rise?.Kill();
        if (_sunk != 0f)
            Sink(0f);
    }

    /// <summary>
    /// Amount 0.5 gives 3.5 down and scale 0.98; OutBack overshoots below 0, which lifts the face
    /// slightly above rest.
    /// </summary>
    private void Sink(float amount)
    {
        _sunk = amount;
        Face?.At(0f, -SinkDepth * amount).Scaled(float.Lerp(1f, SinkScale, amount));
    }
}
