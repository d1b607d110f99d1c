namespace Velmora.Engine;

/// <summary>An orthographic view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    private const float DefaultSize = Screen.Height / 2f / Screen.PixelsPerUnit;

    private static readonly List<Camera> Running = [];

    /// <summary>The camera enabled last. Without one the world is seen from its origin at the usual scale.</summary>
    public static Camera? Main => Running.Count > 0 ? Running[^1] : null;

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultSize;

    /// <summary>From the world to the screen, through the main camera.</summary>
    public static Matrix3x2 MainView => Main?.View ?? ViewFrom(Vector2.Zero, DefaultSize);

    private Matrix3x2 View => ViewFrom(Object.Position, OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        Object.Position + (screen - Screen.Size / 2f) * (2f * OrthographicSize / Screen.Height);

    /// <summary>From (0, 0) at the bottom left of the screen to (1, 1).</summary>
    public Vector2 WorldToViewport(Vector2 world) => WorldToScreen(world) / Screen.Size;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private static Matrix3x2 ViewFrom(Vector2 center, float size) =>
        Matrix3x2.CreateTranslation(-center)
        * Matrix3x2.CreateScale(Screen.Height / (2f * size))
        * Matrix3x2.CreateTranslation(Screen.Size / 2f);
}
