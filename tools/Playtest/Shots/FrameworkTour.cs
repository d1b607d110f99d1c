/*
 * Photographs popups, the reward screen and the loading curtain, none of which needs a level or
 * the lobby to be entered first. Each walk starts in a fresh game, where the privacy popup comes
 * up by itself, and calls ClearStage to swap it for a plain backdrop before showing its own
 * screens. KitTour builds its sample sheets on that same backdrop.
 */
using CORE;
using CORE.Misc.ScenesLoader;
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

/// <summary>The screens that belong to no scene. They are shown over the privacy popup of a first start.</summary>
public sealed class FrameworkTour : Tour
{
    public void Popups(GameDriver game)
    {
        // Must come before ClearStage, which destroys this popup. Each later popup is tapped away
        // before the next is shown, so that pictures don't stack them.
        Shoot(nameof(UIPrivacyPopup));
        ClearStage(game);

        ServicePopup.ButtonsOkCancel(UtilitsLanguage.ExitQuestion, null);
        Shoot(nameof(UIBasePopup));
        game.Tap("Cancel");

        ServicePopup.ButtonsOk(UtilityLanguage.SaveFailed);
        Shoot("SaveFailed");
        game.Tap("OK");

        ServiceUI.Show<UITrackingTransparencyPopup>();
        Shoot(nameof(UITrackingTransparencyPopup));
        game.Tap("Accept");

        ServiceLocator.Get<ServiceUI>().UIsRoot.Add(new LanguagePopup()).UIShow(fromBack: false);
        Shoot(nameof(LanguagePopup));
        game.Tap("Close");

        UILoading.StartLoading();
        Shoot(nameof(UILoading), after: 2f);
    }

    public void Chest(GameDriver game)
    {
        ClearStage(game);
        ServiceUI.Show<UIOpenRewardScreen>(EChestType.TreasuryGold, new ResourceSet { ["Coin"] = 1250, ["Gem"] = 15, ["CommonRune"] = 3 });
        Shoot(nameof(UIOpenRewardScreen), after: 4f);
    }

    public void Curtain(GameDriver game)
    {
        ClearStage(game);
        SceneLoader.LoadScene(Scenes.PreLoader);
        Shoot(nameof(LoadingScreen), after: 1.6f);
    }

    /// <summary>Takes the privacy popup away without going on, and leaves its backdrop.</summary>
    internal static SceneObject ClearStage(GameDriver game)
    {
        // Waits for the popup first, so this can be called once per game, at its start. The
        // returned canvas object can take further children.
        game.WaitFor<UIPrivacyPopup>().Object.Destroy();
        return Stage.Spawn(new Canvas().With(Kit.Backdrop()));
    }
}
