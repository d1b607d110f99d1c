namespace Velmora.Engine;

/// <summary>
/// The root of an interface: a rectangle as large as the screen, in pixels, whose descendants are drawn in tree order.
/// A canvas inside another keeps its place in the layout and only gives its descendants another sorting order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>A canvas in screen space, over everything that a camera shows: one world unit is one pixel.</summary>
    public Canvas(int sortingOrder = 0)
    {
        SortingOrder = sortingOrder;
        Object.Sized(Screen.Width, Screen.Height);
        Follow();
    }

    /// <summary>A canvas in the camera's space, whose objects can trade world positions with the board's.</summary>
    public Canvas(Camera camera, int sortingOrder = 0) : this(sortingOrder)
    {
        Camera = camera;
        Follow();
    }

    public Camera? Camera { get; }

    public int SortingOrder { get; set; }

    /// <summary>Promises that it fills the screen and nothing shows through. What lies behind is then prepared, but not drawn.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>
    /// It is about to open: what lies behind is drawn under it though its pictures hide it, so that the first drawing of that,
    /// which takes long, is over before anybody sees it.
    /// </summary>
    public bool IsLifting { get; set; }

    /// <summary>The outermost canvas, which decides the space.</summary>
    public Canvas Root => Object.Parent?.GetInParents<Canvas>()?.Root ?? this;

    public SortingLayer Layer => Root.Camera == null ? SortingLayer.Overlay : SortingLayer.Interface;

    /// <summary>From the world positions of this canvas's objects to the screen.</summary>
    public Matrix3x2 View => Root.Camera == null ? Matrix3x2.Identity : Root.CameraView;

    private Matrix3x2 CameraView =>
        Matrix3x2.Invert(Object.WorldMatrix, out var toCanvas) ? toCanvas * Matrix3x2.CreateTranslation(Screen.Size / 2f) : default;

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    public Vector2 ScreenToWorld(Vector2 screen) => Root.Object.ToWorld(screen - Screen.Size / 2f);

    protected override void OnCreate()
    {
        if (Root == this)
            Follow();
        else
            Object.Scaled(1f).Stretched();
    }

    protected override void OnLayout()
    {
        if (Root == this)
            Follow();
    }

    private void Follow()
    {
        Object.Position = Camera?.Object.Position ?? Screen.Size / 2f;
        Object.Scaled(Camera == null ? 1f : 2f * Camera.OrthographicSize / Screen.Height);
    }
}
