namespace DezeZudirov.UIScripts.Base;

/// <summary>Grows the top and bottom bars by the screen's unsafe margins, once, and tells their heights.</summary>
public sealed class SetCanvasBounds(SceneObject? top, SceneObject? bottom) : Component
{
    private const float BottomAllowance = 16f;

    // A home bar is thin, and may overlap half of the margin that the system keeps for it.
    private const float BottomMarginShare = 0.5f;

    private readonly SceneObject? _top = top;
    private readonly SceneObject? _bottom = bottom;

    public float TOP { get; private set; }

    public float BOTTOM { get; private set; }

    protected override void OnCreate()
    {
        TOP = _top?.SizeDelta.Y ?? 0f;
        BOTTOM = _bottom?.SizeDelta.Y + BottomAllowance ?? 0f;
        var safe = Screen.SafeArea;
        if (safe.Height >= Screen.Height)
            return;

        if (_top != null && safe.YMax <= Screen.Height)
            _top.SizeDelta = _top.SizeDelta with { Y = TOP += Screen.Height - safe.YMax };

        if (_bottom != null && safe.Y >= 0f)
            _bottom.SizeDelta = _bottom.SizeDelta with { Y = BOTTOM += safe.Y * BottomMarginShare };
    }
}
