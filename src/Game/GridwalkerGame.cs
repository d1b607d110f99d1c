using CORE;
using CORE.Misc.DebugConsole.Scripts;
using Velmora.Services;

namespace Gridwalker;

/// <summary>The game's one entry, for the window and for headless hosts alike.</summary>
public static class GridwalkerGame
{
    /// <summary>Runs the start-up hooks and loads the first scene. The host has filled in <see cref="App"/> and then steps frames.</summary>
    /// <param name="developer">Whether the developer console, the language box and the tap markers are on.</param>
    public static void Start(bool developer)
    {
        // First of all, so that the console has the start-up's messages.
        App.IsDevelopment = developer;
        if (developer)
            Stage.Kept.Add(new SceneObject("DeveloperTools").With(new DebugConsole(), new UITapView()));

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
