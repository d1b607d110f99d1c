using Gridwalker.Desktop;

namespace Gridwalker.Playtest;

/// <summary>The two launches that are compared. Each prints a line at the moment that counts.</summary>
internal static class StartBench
{
    private const string Ready = "ready";
    private const float LongestStart = 30f;

    public static void DrawOneSprite()
    {
        using var window = new GameWindow(WindowedGame.Size);
        Stage.Spawn(new SpriteRenderer("AppIcon"));
        window.Draw();
        Console.WriteLine(Ready);
    }

    /// <summary>Runs the game's own entry point, with somebody watching.</summary>
    public static int StartGame(string dataFolder, string deviceId)
    {
        Stage.Kept.Add(new Watcher());
        string[] arguments = ["--data-dir", dataFolder, "--device-id", deviceId, "--size", $"{WindowedGame.Size.X}x{WindowedGame.Size.Y}"];
        return (int)typeof(GameWindow).Assembly.EntryPoint!.Invoke(null, [arguments])!;
    }

    /// <summary>Ends the game once a frame has been shown in which a press would reach a button.</summary>
    private sealed class Watcher : Component
    {
        protected override void OnCreate() => StartRoutine(Watch());

        private static bool TakesPress(Button button) =>
            button.Object.GetInParents<Canvas>() is { } canvas
            && Pointer.PressHandlerAt(canvas.WorldToScreen(button.Object.WorldRect.Center)) == button;

        private static IEnumerator Watch()
        {
            while (Time.UnscaledElapsed < LongestStart)
            {
                yield return Wait.EndOfFrame;
                if (Stage.FindAll<Button>().Exists(TakesPress))
                {
                    Console.WriteLine(Ready);
                    break;
                }
            }

            App.Quit();
        }
    }
}
