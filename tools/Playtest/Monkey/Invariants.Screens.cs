/*
 * Judges the interface at each search that Check makes. CheckScreens takes one list of open
 * screens, tests what must hold anywhere, then hands over to CheckLobby in the main menu or to
 * CheckLobbyIsGone elsewhere. Findings go to WrongAfter or StuckAfter, which keep time per message
 * text, so a text that changes between searches starts its count again.
 */
using CORE;
using CORE.Misc.ScenesLoader;
using CoreGame;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Velmora.Services;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

public sealed partial class Invariants
{
    /// <summary>Without the small views that only borrow a screen's showing and hiding.</summary>
    internal static List<UIBaseScreen> OpenScreens() =>
        Stage.FindAll<UIBaseScreen>().FindAll(screen => screen.Object.Size.Y > Screen.Height / 2f);

    /// <summary>
    /// Catches a placeholder left unfilled, as in "{0} stars", a NaN from a calculation, and text
    /// that starts below zero, such as "-5".
    /// </summary>
    private static bool IsGarbled(Label label) => label.Text.Contains("{0") || label.Text.Contains("NaN") || label.Text.StartsWith('-');

    private void CheckScreens()
    {
        var (screens, isLoading) = (OpenScreens(), SceneLoader.InProgress);
        var stopsTime = screens.Exists(screen => screen is AngelBlessingScreenController or LanguagePopup);
        StuckAfter(3f, Time.Scale != 1f && !stopsTime, "time is slowed with no screen that stops it");
        StuckAfter(15f, isLoading, "a scene is loading");
        StuckAfter(15f, Pointer.HitAt(Screen.Size / 2f)?.Name == "Blocker", "a screen blocks its input");
        WrongAfter(5f, !isLoading && Stage.Scenes.Count != 1, "more than one scene is loaded");
        var garbled = Stage.FindAll<Label>().Find(IsGarbled);
        WrongAfter(1f, garbled != null, $"{garbled?.Object.Path} is garbled");

        // A late answer to a video may lay its message or its chest over another.
        var singles = screens.Where(screen => screen is not (UIBasePopup or OpenChestPopup));
        // Counted by exact runtime type, so two different screens with a common base are no pair.
        foreach (var (kind, count) in singles.CountBy(screen => screen.GetType()))
            WrongAfter(1f, count > 1 && !isLoading, $"{kind.Name} is shown twice");

        if (Stage.Scenes.Any(scene => scene.Index == (int)Scenes.MainMenu))
            CheckLobby();
        else
            CheckLobbyIsGone(screens);
    }

    private void CheckLobby()
    {
        var open = UIScreenRecorder.Instance.OpenScreenList;
        var (top, isMoving) = (open[^1], UIScreenRecorder.IsTransitionNow);
        var lacksPanel = top.NeedBackButton && !UIScreenRecorder.Panel.IsRunning && !SceneLoader.InProgress;
        // The text names the top screen and the depth, so the count starts afresh whenever either
        // changes.
        StuckAfter(10f, isMoving, $"the lobby is on its way to {top.GetType().Name}, {open.Count} deep");
        WrongAfter(6f, !isMoving && lacksPanel, "the bottom panel is gone");
        // True for a top screen that is not running, and for a lower one that is.
        WrongAfter(2f, !isMoving && open.Exists(screen => screen.IsRunning != (screen == top)), "the lobby shows the wrong screen");
    }

    private void CheckLobbyIsGone(List<UIBaseScreen> screens)
    {
        // A screen is the lobby's if its class comes from the assembly of MainScreen; the first
        // child of UIsOverCover counts only when no such screen is found.
        var leftover = screens.Find(screen => screen.GetType().Assembly == typeof(MainScreen).Assembly)?.Object
            ?? (ServiceLocator.Has<ServiceUI>() ? ServiceLocator.Get<ServiceUI>().UIsOverCover.Children.FirstOrDefault() : null);
        WrongAfter(1f, leftover != null, $"{leftover?.Path} has outlived the lobby");
    }
}
