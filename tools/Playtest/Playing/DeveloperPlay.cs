using CORE.Misc.DebugConsole.Scripts;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>The way to the developer tools, in a game that was started with them.</summary>
public static class DeveloperPlay
{
    public static DebugConsole OpenConsole(this GameDriver game)
    {
        var console = game.Find<DebugConsole>();
        Input.IsConsoleKeyHeld = true;
        game.WaitUntil(() => console.IsShown, limit: 1f);
        Input.IsConsoleKeyHeld = false;
        return console;
    }

    /// <summary>Opens the console, taps the action with this name, and closes whatever is left open.</summary>
    public static void RunConsoleAction(this GameDriver game, string action)
    {
        game.OpenConsole();
        game.Tap("UIShowActions");
        game.Tap($"{nameof(DebugConsoleActions)}/{action}");
        if (game.Shows<DebugConsoleActions>())
            game.Tap($"{nameof(DebugConsoleActions)}/Close");
        game.Tap("Console/Close");
    }
}
