using CORE;
using CORE.Misc.DebugConsole.Scripts;
using DezeZudirov.DataContext;
using Velmora.Services;
using Velmora.Services.Storage;

namespace Gridwalker;

/// <summary>The game's one entry, for the window and for headless hosts alike.</summary>
public static class GridwalkerGame
{
    private static int _isReadingAhead;

    /// <summary>Runs the start-up hooks and loads the first scene. The host has filled in <see cref="App"/> and then steps frames.</summary>
    /// <param name="developer">Whether the developer console, the language box and the tap markers are on.</param>
    public static void Start(bool developer)
    {
        Prepare(developer);
        Begin();
    }

    /// <summary>
    /// The first half of <see cref="Start"/>: the start-up hooks, which read the saves and make the services, and no scene. It may run
    /// on another thread than <see cref="Begin"/> while the host opens its window, for without the developer's tools it loads no
    /// sprite, draws nothing and plays nothing.
    /// </summary>
    /// <param name="waitsForDisk">
    /// Whether it returns only once the first values are on the disk. A host that goes on to open a window need not wait: the
    /// commit is written meanwhile, and the first frames load its values from memory until then.
    /// </param>
    public static void Prepare(bool developer, bool waitsForDisk = true)
    {
        ReadAhead();

        // First of all, so that the console has the start-up's messages.
        App.IsDevelopment = developer;
        if (developer)
            Stage.Kept.Add(new SceneObject("DeveloperTools").With(new DebugConsole(), new UITapView()));

        Catalogue.RegisterTemplates();
        Catalogue.DefineScenes();

        // The game's services stand on the framework's, so the framework's hook runs first each time. What they save as they are
        // made, a newcomer's first values above all, reaches the disk as one commit, each value once.
        using (Saves.Together(waitsForDisk))
        {
            Boot.Initialize();
            Bootstrapper.Initialize();
        }
    }

    /// <summary>
    /// Has a worker read the content tables that the start-up hooks will read, while their thread reads the saves. A host may call
    /// it as early as it likes, and more than once.
    /// </summary>
    public static void ReadAhead()
    {
        if (Interlocked.Exchange(ref _isReadingAhead, 1) == 0)
            _ = Content.ReadAhead(TablesOfTheStart());
    }

    private static IEnumerable<(string Path, Type Type)> TablesOfTheStart() => Boot.Tables.Concat(DataContextService.Tables);

    /// <summary>The second half of <see cref="Start"/>, on the thread that steps the frames: loads the first scene.</summary>
    public static void Begin()
    {
        Stage.LoadNow((int)Scenes.Balance);
        Boot.AfterSceneLoad();
        Bootstrapper.AfterSceneLoad();
    }
}
