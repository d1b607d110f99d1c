/*
 * Opens the debug console, fills it with messages and pictures it plain, collapsed and with its
 * actions. It ends on the language box, switched on from those actions and then dragged by its
 * grip.
 */
using CORE.Misc.DebugConsole.Scripts;
using Gridwalker.Harness;
using ConsoleRow = CORE.Misc.DebugConsole.Scripts.LogEntry;

namespace Gridwalker.Playtest;

public sealed class DeveloperTour : Tour
{
    public void Console(GameDriver game)
    {
        game.Wait(1f);
        game.OpenConsole();
        Shoot(nameof(DebugConsole));

        // The same text three times gives the Collapse button something to fold.
        for (var i = 0; i < 3; i++)
            Log.Warning("The lantern is running low on oil");
        Log.Error("A spirit has left the board at (7, 12)");
        game.Tap("InfoFilter");
        game.Tap("Collapse");
        game.Tap(Stage.FindAll<ConsoleRow>()[^1]);
        Shoot("Collapsed");

        game.Tap("UIShowActions");
        Shoot(nameof(DebugConsoleActions));

        game.Tap(nameof(DebugConsoleActions.UILanguageBoxAction));
        game.Tap($"{nameof(DebugConsoleActions)}/Close");
        game.Tap("Console/Close");
        // Pressed and moved but not released, so the box is pictured while it is being dragged.
        game.Press(game.ScreenPoint(game.Find("Grip")));
        game.MoveTo(new Vector2(260f, 1720f));
        Shoot(nameof(UIMoveLanguageBox));
    }

    protected internal override TestDevice NewDevice() => WholeGame.NewDevice(developer: true);
}
