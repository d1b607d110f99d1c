using System.Diagnostics;
using CORE.Misc.ScenesLoader;
using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using SDL;
using Velmora.Services;
using static SDL.SDL3;

namespace Gridwalker.Playtest;

/// <summary>
/// The game's own entry point and frame loop, with somebody who goes from the title through the lobby into a level, leaves each
/// alone for a while, with the window focused and not, and notes the processor's time and the frames just after each curtain.
/// </summary>
internal static class IdleBench
{
    private const float LongestWait = 60f;
    private const float SettleSeconds = 3f;

    // Once the scene has settled, its first animations still play.
    private const float SecondsAfterEntry = 1f;

    /// <param name="idleSeconds">With none, the visit only enters each scene.</param>
    public static int Run(string dataFolder, string deviceId, Vector2Int size, float idleSeconds)
    {
        var watcher = new Watcher(idleSeconds);
        Stage.Kept.Add(watcher);
        string[] arguments = ["--data-dir", dataFolder, "--device-id", deviceId, "--size", $"{size.X}x{size.Y}"];
        var exit = (int)typeof(Desktop.GameWindow).Assembly.EntryPoint!.Invoke(null, [arguments])!;
        if (exit != 0 || !watcher.IsDone)
            throw new InvalidOperationException($"The idle game did not get to the end: {watcher.Figures}");

        Console.WriteLine(watcher.Figures);
        return 0;
    }

    private sealed class Watcher(float idleSeconds) : Component
    {
        public Figures Figures { get; } = [];

        public bool IsDone { get; private set; }

        protected override void OnCreate() => StartRoutine(Visit());

        /// <summary>The title covers the lobby while it loads, and slides away to the left.</summary>
        private static bool IsTitleSliding() =>
            Stage.Find<PreloaderScreenController>() is not { } title
            || title.Object.GetInChildren<Canvas>()?.Object.Children.Any(cover => cover.LocalPosition.X < 0f) != false;

        private static bool IsCurtainOpening(ref bool wasShut)
        {
            var curtain = Stage.Find<LoadingScreen>();
            wasShut |= curtain != null;
            return wasShut && curtain?.Object.Get<ClipPlayer>() is null or { IsPlaying: true, Clip.Name: "Finish" };
        }

        private static unsafe void SendFocus(bool isLost)
        {
            var happened = new SDL_Event();
            happened.window.type = isLost ? SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST : SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
            SDL_PushEvent(&happened);
        }

        private static IEnumerator Seconds(double seconds)
        {
            var began = Stopwatch.GetTimestamp();
            yield return Wait.Until(() => Stopwatch.GetElapsedTime(began).TotalSeconds >= seconds);
        }

        private IEnumerator Visit()
        {
            yield return Tap(null);
            yield return Idle("title");
            yield return Enter("lobby", "UIPlay", IsTitleSliding, () => Stage.Find<PreloaderScreenController>(includeInactive: true) == null);
            yield return Idle("lobby");

            var energy = ServiceLocator.Get<ServiceEnergy>();
            energy.AddEnergy(energy.MaximumEnergy - energy.CurrentEnergy);
            yield return Tap(nameof(MainScreen.UIProgressClick));
            yield return Seconds(SettleSeconds);
            yield return Tap("Level80");
            var wasShut = false;
            yield return Enter("level", nameof(PreLevelScreen.UIPlayClick), () => IsCurtainOpening(ref wasShut),
                () => Stage.Find<GameLevelLogic>() is { IsAction: false });
            yield return Idle("level");
            IsDone = true;
            App.Quit();
        }

        /// <summary>Presses and lets go of the button of that name, once a press would reach it; with no name, waits for any.</summary>
        private IEnumerator Tap(string? name)
        {
            Button? found = null;
            var began = Stopwatch.GetTimestamp();
            while ((found = Stage.FindAll<Button>().Find(button => (name == null || button.Object.Name == name) && StartBench.TakesPress(button))) == null)
            {
                if (Stopwatch.GetElapsedTime(began).TotalSeconds > LongestWait)
                {
                    Console.Error.WriteLine($"No button '{name}' takes a press.");
                    App.Quit();
                    yield break;
                }

                yield return null;
            }

            if (name == null)
                yield break;

            var point = found.Object.GetInParents<Canvas>()!.WorldToScreen(found.Object.WorldRect.Center);
            Input.Queue(new PointerInput(PointerPhase.Down, point));
            yield return null;
            Input.Queue(new PointerInput(PointerPhase.Up, point));
            yield return null;
        }

        /// <summary>The processor's time over wall time, first with the window focused and then not.</summary>
        private IEnumerator Idle(string scene)
        {
            if (idleSeconds == 0f)
                yield break;

            yield return Seconds(SettleSeconds);
            foreach (var isUnfocused in new[] { false, true })
            {
                SendFocus(isUnfocused);
                yield return Seconds(1);
                var (cpu, began, frame) = (Environment.CpuUsage.TotalTime, Stopwatch.GetTimestamp(), Time.Frame);
                yield return Seconds(idleSeconds);
                var cores = (Environment.CpuUsage.TotalTime - cpu) / Stopwatch.GetElapsedTime(began);
                Figures[isUnfocused ? $"{scene}_unfocused_cores" : $"{scene}_cores"] = cores;

                // A game that cannot keep up uses fewer processors than it would, so the cores are read beside the frames.
                if (!isUnfocused)
                    Figures[$"{scene}_fps"] = (Time.Frame - frame) / Stopwatch.GetElapsedTime(began).TotalSeconds;
            }

            SendFocus(isLost: false);
        }

        /// <summary>The longest time between two frames, from when the curtain begins to open until the scene has settled.</summary>
        /// <param name="isSettled">Once the load is over: whether what covered the scene has gone and the scene has made its entrance.</param>
        private IEnumerator Enter(string scene, string button, Func<bool> isUncovering, Func<bool> isSettled)
        {
            var isDone = false;
            void Done()
            {
                isDone = true;
                SceneLoader.CallbackDone -= Done;
            }

            SceneLoader.CallbackDone += Done;
            yield return Tap(button);

            // Behind the shut cover a pause is not seen; from the moment it starts to open, every frame is.
            var isOpen = false;
            var longest = 0.0;
            var (began, last) = (Stopwatch.GetTimestamp(), Stopwatch.GetTimestamp());
            long? settledAt = null;
            while (settledAt == null || Stopwatch.GetElapsedTime(settledAt.Value).TotalSeconds < SecondsAfterEntry)
            {
                if (Stopwatch.GetElapsedTime(began).TotalSeconds > LongestWait)
                {
                    Console.Error.WriteLine($"The {scene} did not load.");
                    App.Quit();
                    yield break;
                }

                yield return null;
                var now = Stopwatch.GetTimestamp();
                if (isOpen |= isUncovering())
                    longest = Math.Max(longest, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                last = now;
                if (isDone && isSettled())
                    settledAt ??= now;
            }

            Figures[$"{scene}_entry_ms"] = longest;
        }
    }
}
