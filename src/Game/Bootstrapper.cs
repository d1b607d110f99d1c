using CORE.Misc.ScenesLoader;
using DezeZudirov;
using DezeZudirov.DataContext;
using Velmora.Services;

namespace Gridwalker;

/// <summary>The game's start-up hooks, which put its services on top of the framework's.</summary>
public static class Bootstrapper
{
    public static void Initialize()
    {
        Log.Info("Bootstrapper initialize");
        ServiceLocator.Register(new ServiceAnalytics());
        ServiceLocator.Register(new DataContextService());
    }

    public static void AfterSceneLoad() => SceneLoader.SetFirstScene();
}
