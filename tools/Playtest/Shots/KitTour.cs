/*
 * Lays out sample sheets of widgets and shared views on the bare stage that
 * FrameworkTour.ClearStage returns, so no real screen has to be reached. Widgets shows the kit's
 * building blocks in one picture. Views fills the shared views with sample values, photographs
 * them together, and then taps the ones with tooltips for a picture each.
 */
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>Sample sheets of the kit's widgets and of the views that screens share.</summary>
public sealed class KitTour : Tour
{
    /// <summary>
    /// The whole sheet is one column in one picture, so a widget added here must still leave room
    /// for the others on the screen. Shoot also reports a label that overflows its box.
    /// </summary>
    public void Widgets(GameDriver game)
    {
        // The caption is plain text and doesn't follow the bar: 7/10 agrees with the Value of 0.7
        // only because both are written by hand.
        var bar = Kit.Bar(Theme.Green, 400f, caption: Kit.Text("7/10", Theme.Small));
        // Switched off below, so that the sheet also shows a button that can't be pressed.
        var (toggle, spent) = (Kit.Toggle(), Kit.Button("Popups/ok", Idle));
        (bar.Value, toggle.IsOn, spent.Interactable) = (0.7f, true, false);
        var dial = Kit.Icon("Icons/Clock", 120f);
        (dial.FillMode, dial.FillAmount) = (FillMode.Radial, 0.65f);

        FrameworkTour.ClearStage(game).Add(Kit.Column(
            Kit.Ribbon(Kit.Text(UtilitsLanguage.Level(12))),
            Kit.Panel(
                Kit.Well(Kit.Amount("Coin", Kit.Text("120")), Kit.Amount("Gem", Kit.Text("15"))).FullWidth(),
                Kit.Text("<color=#ffd15c>Gold</color> <sprite=Coin> <size=70%>small</size>"),
                Kit.Row(
                    Kit.Button("Popups/cancel", Idle, ButtonColor.Violet),
                    Kit.Button([Kit.Term("Popups/continue", Theme.Heading), Kit.Price(EResourceType.Energy).Set(5)], Idle)),
                Kit.Row(Kit.VideoButton(Idle), Kit.Button(Kit.Price(EResourceType.Gem).Set(9000), Idle, ButtonColor.Gold))),
            Kit.Row(
                spent,
                Kit.IconButton("Icons/Menu", Idle).With(Kit.Badge()),
                Kit.IconButton("Icons/Shop", Idle).With(Kit.Badge(Kit.Text("12"))),
                Kit.CloseButton(Idle)),
            Kit.Card(bar, toggle, Kit.Toggle()),
            Kit.Row(
                Kit.Row(Kit.Amount("Icons/Steps", Kit.Text("12"))).On(Surface.Plate),
                dial,
                Kit.Row(Kit.Term("Popups/loading").Inked()).On(Surface.Bubble))));
        Shoot(nameof(Kit));
    }

    public void Views(GameDriver game)
    {
        var canvas = FrameworkTour.ClearStage(game);
        var stories = ServiceLocator.Get<ServiceStories>();
        // The chests need a real level to be set up from; the first of the forest serves all
        // three.
        var level = stories.GetStory(EStory.MistyForest).Levels.First();
        UIRewardChestView[] chests = [new UIRewardStarsView(), new UIRewardOneTimeView(), new UIRewardStoryPart()];
        var (fury, rock, puzzle, cost) = (new UIChallengeView(), new UIChallengeView(), new UIPuzzleView(), new UIRssSet());
        var (stars, health, speed) = (new UIWinStarsView(canvas), new UIStatView(EHeroStats.Health), new UIStatView(EHeroStats.Speed));
        canvas.Add(Kit.Column(stars, Kit.Well([.. chests]), Kit.Row(fury, rock, puzzle), Kit.Well(cost), health, speed));

        Array.ForEach(chests, chest => chest.Setup(level));
        fury.SetupEnemies(EGhostType.Fury, 1f);
        rock.SetupObstacles(EStory.MistyForest);
        // Unlocks parts 1, 2, 5 and 6 before the preview is given the story's parts, so that it
        // has both open and locked ones to show.
        Array.ForEach([1, 2, 5, 6], stories.UnlockFTUEPart);
        puzzle.UpdatePreview(stories.GetStoryParts(EStory.HowToStory), newId: 9);
        puzzle.ActivateNotification();
        cost.SetValue(new ResourceSet { ["Coin"] = 30000, ["CommonRune"] = 1 });
        health.Setup(4, 10);
        health.FreeStats(2, isMax: false);
        speed.Setup(1, 12);
        stars.SetupCount(2);
        Shoot("SharedViews", after: 2f);

        // Pictures are named after the runtime type, so each type may appear once: tapping rock as
        // well as fury would write UIChallengeView twice to the same path.
        foreach (var tip in chests.Append<UIToolTip>(fury))
        {
            game.Tap(tip);
            Shoot(tip.GetType().Name, after: 0.3f);
        }

        game.Tap("UIInfoClick");
        Shoot(nameof(UIStatView), after: 0.3f);
    }

    /// <summary>
    /// Gives the sample buttons a handler that does nothing, so a tap can't leave the sheet.
    /// </summary>
    private static void Idle()
    {
    }
}
