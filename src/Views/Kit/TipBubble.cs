namespace DezeZudirov.UIScripts.Base;

/// <summary>
/// A tip that points at its parent. It is drawn over the rest of its canvas, stays on the screen, and closes when the player
/// presses anywhere but on that parent. Open it by activating its object.
/// </summary>
public sealed class TipBubble : Component
{
    private const float ScreenMargin = 20f;
    private const float ArrowLength = 26f;
    private const float PopSeconds = 0.18f;

    // The arrow covers the bubble's rim, which at the bottom lies further in because of the shadow.
    private const float ArrowInsetBelow = 23f;
    private const float ArrowInsetAbove = 13f;

    private readonly Canvas _layer = new();
    private readonly SceneObject _point = new("Point");
    private readonly Image _arrow = new("Kit/TipArrow");

    public TipBubble(ColumnLayout content)
    {
        Content = content.On(Surface.Tip).Spaced(Theme.SmallGap);
        Object.Stretched().Hidden().Add(_layer.With(_point.With(Content, _arrow)));
    }

    public ColumnLayout Content { get; }

    public void Toggle() => Object.SetActive(!Object.IsActive);

    protected override void OnEnable()
    {
        _layer.SortingOrder = (Object.GetInParents<Canvas>()?.SortingOrder ?? 0) + 1;
        foreach (var graphic in Object.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Maskable = false;

        _point.Scaled(0.6f).TweenScale(1f, PopSeconds).Eased(Ease.OutBack).Unscaled().Essential();
    }

    // A tip does not wait, open, for its screen to come back.
    protected override void OnDisable()
    {
        if (Object.IsActive)
            Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < Input.Pointer.Count; i++)
        {
            var (phase, position, _) = Input.Pointer[i];
            if (phase == PointerPhase.Wheel || (phase == PointerPhase.Down && !OwnerOnScreen.Contains(position)))
                Object.SetActive(false);
        }
    }

    protected override void OnLayout()
    {
        var owner = OwnerOnScreen;
        if (owner.Width <= 0f)
            return;

        Layout.Update(Content);
        var scale = owner.Width / Object.Size.X;
        var size = Content.Object.Size * scale;
        var side = owner.YMax + size.Y + ArrowLength + ScreenMargin <= Screen.Height ? 1f : -1f;
        var reach = MathF.Max(0f, (Screen.Width - size.X) / 2f - ScreenMargin);
        var x = Math.Clamp(owner.Center.X, Screen.Width / 2f - reach, Screen.Width / 2f + reach);

        _point.At(0f, side * Object.Size.Y / 2f);
        Content.At((x - owner.Center.X) / scale, side * (ArrowLength + Content.Object.Size.Y / 2f));
        var inset = side > 0f ? ArrowInsetBelow : ArrowInsetAbove;
        _arrow.At(0f, side * (ArrowLength + inset - _arrow.Object.Size.Y / 2f - 3f)).Object.LocalScale = new Vector2(1f, side);
    }

    private Rect OwnerOnScreen => Object.WorldRect.Transformed(_layer.View);
}
