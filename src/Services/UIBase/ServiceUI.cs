using Velmora.Services;

namespace Velmora.UIBase;

/// <summary>Creates screens from their templates, keeps them on a stack and closes the top one on the back key.</summary>
public sealed class ServiceUI : Component, ICoreService
{
    /// <summary>Above the canvas of any scene.</summary>
    public const int SortingOrder = 100;

    private readonly List<UIBaseScreen> _baseScreens = [];

    public ServiceUI()
    {
        UICanvas = Object.Add(new Canvas(SortingOrder));
        UIsRoot = UICanvas.Object.Add(new SceneObject(nameof(UIsRoot)).Stretched());
        UIsOverCover = UICanvas.Object.Add(new SceneObject(nameof(UIsOverCover)).Stretched());
    }

    public Canvas UICanvas { get; }

    public SceneObject UIsRoot { get; }

    /// <summary>The layer above every screen. It outlives scenes: whoever puts something here takes it away again.</summary>
    public SceneObject UIsOverCover { get; }

    /// <summary>A screen or popup of this service is on the screen, so the back key is its to take.</summary>
    public static bool IsShowingAny =>
        ServiceLocator.Has<ServiceUI>() && ServiceLocator.Get<ServiceUI>()._baseScreens.Exists(static screen => screen.IsAlive() && screen.Object.IsActive);

    /// <summary>Creates the screen from the template named after its class, prepares it and shows it.</summary>
    public static void Show<T>(params object?[] parameters) where T : UIBaseScreen
    {
        if (GetOrCreate() is not { } service || CreateFromTemplate<T>() is not { } screen)
            return;

        service.UIsRoot.Add(screen);
        screen.PrepareToShow(parameters);
        screen.UIShow();
        service._baseScreens.Add(screen);
    }

    /// <summary>Puts a screen that was created elsewhere on the stack.</summary>
    public static void RegisterScreen(UIBaseScreen screen) => GetOrCreate()?._baseScreens.Add(screen);

    public static void OnDestroyScreen(UIBaseScreen screen) => GetOrCreate()?._baseScreens.Remove(screen);

    /// <summary>A game replaces the framework's look by registering a template whose name ends in "_overload".</summary>
    internal static T? CreateFromTemplate<T>() where T : Component
    {
        var name = typeof(T).Name;
        var template = Templates.Load<T>(name + "_overload") ?? Templates.Load<T>(name);
        if (template == null)
            Log.Error("CAN'T FIND TEMPLATE " + name);

        return template?.Invoke();
    }

    protected override void OnCreate()
    {
        if (ServiceLocator.Has<ServiceUI>())
        {
            Object.Destroy();
            return;
        }

        ServiceLocator.Register(this);
        Stage.Kept.Add(this);
    }

    protected override void OnUpdate()
    {
        if (!Input.BackPressed)
            return;

        _baseScreens.RemoveAll(static screen => screen.IsDestroyed);
        if (_baseScreens is [.., { CloseByBackButton: true } top])
            top.UIClose();
    }

    private static ServiceUI? GetOrCreate()
    {
        if (ServiceLocator.Has<ServiceUI>())
            return ServiceLocator.Get<ServiceUI>();

        return CreateFromTemplate<ServiceUI>() is { } service ? Stage.Spawn(service) : null;
    }
}
