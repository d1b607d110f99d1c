using Gridwalker.Desktop;
using SDL;
using static SDL.SDL3;

namespace Gridwalker.Playtest;

/// <summary>The two launches that are compared. Each prints a line at the moment that counts.</summary>
internal static class StartBench
{
    private const string Ready = "ready";
    private const float LongestStart = 30f;

    /// <summary>A press at the middle of the button would reach it.</summary>
    public static bool TakesPress(Button button) =>
        button.Object.GetInParents<Canvas>() is { } canvas
        && Pointer.PressHandlerAt(canvas.WorldToScreen(button.Object.WorldRect.Center)) == button;

    /// <summary>The least that any game in a window with GL must do: a window, a context, and one frame handed to the display.</summary>
    public static unsafe int OpenBareWindow(Vector2Int size)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"No video: {SDL_GetError()}");

        var window = SDL_CreateWindow("Bare", size.X, size.Y, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var gl = window != null ? SDL_GL_CreateContext(window) : null;
        if (gl == null)
            throw new InvalidOperationException($"No window with GL: {SDL_GetError()}");

        SDL_GL_SwapWindow(window);
        Console.WriteLine(Ready);
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    /// <summary>Runs the game's own entry point, with somebody watching.</summary>
    public static int StartGame(string dataFolder, string deviceId, Vector2Int size)
    {
        Stage.Kept.Add(new Watcher());
        string[] arguments = ["--data-dir", dataFolder, "--device-id", deviceId, "--size", $"{size.X}x{size.Y}"];
        return (int)typeof(GameWindow).Assembly.EntryPoint!.Invoke(null, [arguments])!;
    }

    /// <summary>Ends the game once a frame has been shown in which a press would reach a button.</summary>
    private sealed class Watcher : Component
    {
        protected override void OnCreate() => StartRoutine(Watch());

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
