namespace CoreGame;

public sealed class LevelCamera : Component
{
    private const float ShakeDistance = 0.1f;

    private static LevelCamera? _instance;

    private readonly ShakeTransformsLocal _shaker;

    public LevelCamera()
    {
        Camera = Object.Attach(new Camera());
        _shaker = Object.Attach(new ShakeTransformsLocal(distance: ShakeDistance));
    }

    /// <summary>The camera of the level, or tutorial, that was loaded last.</summary>
    public static Camera CurrentCamera => Instance.Camera;

    public Camera Camera { get; }

    private static LevelCamera Instance => _instance ?? throw new InvalidOperationException("No scene has a level camera.");

    /// <summary>Zooms so that an area of that size just fits on the screen.</summary>
    public static void Scale(Vector2 size) =>
        CurrentCamera.OrthographicSize = MathF.Max(size.Y, size.X * Screen.Height / Screen.Width) / 2f;

    public static void Shake() => Instance._shaker.Begin();

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
