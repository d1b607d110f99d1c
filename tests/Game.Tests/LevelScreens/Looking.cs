/*
 * Gives the level screen tests short ways to read services, labels and prices, and to wait for
 * popups and scenes. The service properties ask ServiceLocator on each access, so they keep no
 * instance from an earlier game.
 */
using CORE;
using CORE.Misc.ScenesLoader;
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.UIBase;

namespace Game.Tests.LevelScreens;

internal static class Looking
{
    public static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    public static ServiceEnergy Energy => ServiceLocator.Get<ServiceEnergy>();

    public static ServiceTransition Handover => ServiceLocator.Get<ServiceTransition>();

    public static string TextOf(this GameDriver game, string name) => game.Find(name).Get<Label>()!.Text;

    public static bool IsPriceRed(this GameDriver game, string button) =>
        game.Find(button).GetInChildren<PriceTag>()!.Label.Color == Theme.Red;

    /// <summary>Waits for the message, answers it, and waits until it has gone.</summary>
    public static void Answer(this GameDriver game, string message, string button = "OK")
    {
        game.WaitUntil(() => game.Texts.Contains(message));
        // Taken before the tap, so the wait follows this popup even if the answer opens another.
        var popup = game.Find<UIBasePopup>();
        game.Tap(button);
        game.WaitUntil(() => popup.IsDestroyed);
    }

    /// <summary>
    /// Requires an idle loader and exactly one loaded scene, so a half-finished change does not
    /// count.
    /// </summary>
    public static void AwaitScene(this GameDriver game, Scenes scene) => game.WaitUntil(() =>
        !SceneLoader.InProgress && Stage.Scenes is [{ Index: var index }] && index == (int)scene);
}
