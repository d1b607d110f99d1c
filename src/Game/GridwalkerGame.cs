using CORE;
using Velmora.Services;

namespace Gridwalker;

/// <summary>The game's one entry, for the window and for headless hosts alike.</summary>
public static class GridwalkerGame
{
    /// <summary>Runs the start-up hooks and loads the first scene. The host has filled in <see cref="App"/> and then steps frames.</summary>
    /// <param name="developer">Whether the developer console is on.</param>
    public static void Start(bool developer)
    {
        Catalogue.RegisterTemplates();
        Catalogue.DefineScenes();

        // The game's services stand on the framework's, so the framework's hook runs first each time.
        Boot.Initialize();
        Bootstrapper.Initialize();
        Stage.LoadNow((int)Scenes.Balance);
        Boot.AfterSceneLoad();
        Bootstrapper.AfterSceneLoad();
    }
}
