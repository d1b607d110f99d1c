/*
 * Plays short levels in a running game and checks the level HUD against them: health, spirit
 * count, boss bar, menu and help panels. Tests start a level with LevelPlay.Start, act through the
 * board or by tapping named controls, then read the screen. Bars and panels change over time, so
 * many checks wait for a condition or let game time pass first. TextOf, Answer and AwaitScene come
 * from Looking.
 */
using CORE;
using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using Velmora.UIBase;

namespace Game.Tests.LevelScreens;

public sealed class DisplayTests
{
    [Fact]
    public void ItFollowsTheSpiritsTheHealthAndTheBoss() => WholeGame.Run(game =>
    {
        float Share(string bar) => game.Find(bar).Get<Slider>()!.Value;
        (string, string, float) Health() =>
            (game.TextOf("Health/Value"), game.TextOf("Health/Bonus"), game.Find("Health/Fill").Get<Image>()!.FillAmount);

        var level = LevelPlay.Start(game, new LevelSetup { Level = 2, Health = 4, Rows = Endings.FourSpirits });
        // The bonus point takes the first hit, so health stays at 4 and only the "+1" goes. The
        // second hit reaches health itself: 3 of 4 fills 0.75.
        level.Board.Stats.HealthController.AddAdditionalValue(1);
        Assert.Equal(("4", "+1", 1f), Health());
        level.Open(Movements.Left);
        Assert.Equal(("4", "", 1f), Health());
        game.Wait(0.6f);
        Assert.Equal(("1/4", 0.75f), (game.TextOf("Judged"), Share("SpiritsLeft")));
        level.Open(Movements.Right);
        Assert.Equal(("3", "", 0.75f), Health());
        Assert.False(game.Shows("BossBar"));

        level = LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, BossLives = 4, Rows = Endings.FourSpirits });
        game.WaitUntil(() => Share("BossLife") == 1f, limit: 2f);
        // One judged spirit costs the boss one of 4 lives, so the bar falls from 1 to 0.75.
        level.JudgeAhead();
        game.WaitUntil(() => Share("BossLife") == 0.75f, limit: 5f);

        level = LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, BossLives = 1, Rows = Endings.FourSpirits });
        Assert.True(game.Shows("BossBar"));
        level.JudgeAhead();
        // Losing its last life removes the boss bar, but the level is not won while spirits
        // remain.
        game.WaitUntil(() => !game.Shows("BossBar"));
        Assert.False(game.Shows<WinScreen>());

        // With no spirits the share left would be zero divided by zero, so the bar must read a
        // plain 0.
        LevelPlay.Start(game, "...", ".P.", "...");
        Assert.Equal(("0/0", 0f), (game.TextOf("Judged"), Share("SpiritsLeft")));
    });

    [Fact]
    public void TheMenuSwitchesSettingsAndLeavesOnlyWhenConfirmed() => WholeGame.Run(game =>
    {
        var settings = ServiceLocator.Get<ServiceSettings>();
        (settings.IsMusic, settings.IsSounds, settings.IsVibration) = (true, false, true);
        LevelPlay.Start(game, Endings.OneSpirit);
        Assert.True(settings.IsMusic);
        Assert.False(game.CanTap("Menu/Sound"));

        game.Tap("MenuButton");
        game.Tap("Menu/Sound");
        game.Tap("Menu/Vibration");
        Assert.Equal((true, true, false), (settings.IsMusic, settings.IsSounds, settings.IsVibration));
        game.Tap("Menu/Sound");
        Assert.Equal((false, false), (settings.IsMusic, settings.IsSounds));

        game.Tap("Menu/Exit");
        game.Answer(UtilitsLanguage.ExitQuestion, "Cancel");
        game.Tap("Menu/Exit");
        game.Answer(UtilitsLanguage.ExitQuestion);
        game.AwaitScene(Scenes.MainMenu);
    });

    [Fact]
    public void EscapeClosesWhatTheMenuOpenedAndThenAsksToLeave() => WholeGame.Run(game =>
    {
        // Level 2 is used because in the first level the pet's help opens by itself.
        LevelPlay.Start(game, new LevelSetup { Level = 2, Rows = Endings.OneSpirit });
        var hud = game.Find<GameLevelHUD>();
        game.Tap("MenuButton");
        game.Tap("Menu/Help");
        game.Tap("PetHelp");
        game.WaitFor<HelpPanel>();
        game.Wait(1f);

        game.Escape();
        game.WaitUntil(() => !game.Shows<HelpPanel>(), limit: 1f);
        Assert.True(hud.IsMenuOpen);
        game.Escape();
        game.Wait(0.5f);
        Assert.False(hud.IsMenuOpen || game.Shows<UIBasePopup>());

        game.Escape();
        game.WaitUntil(() => game.Texts.Contains(UtilitsLanguage.ExitQuestion), limit: 2f);
        // Holding this popup lets the test see that very one destroyed; the half second after it
        // would reveal another opening in its place.
        var question = game.Find<UIBasePopup>();
        game.Escape();
        game.WaitUntil(() => question.IsDestroyed, limit: 2f);
        game.Wait(0.5f);
        Assert.False(game.Shows<UIBasePopup>());

        game.Escape();
        game.Answer(UtilitsLanguage.ExitQuestion);
        game.AwaitScene(Scenes.MainMenu);
    });

    [Fact]
    public void ThePetsHelpOpensByItselfInTheFirstLevelAndTheMenuReusesItsPanels() => WholeGame.Run(game =>
    {
        LevelPlay.Start(game, Endings.OneSpirit);
        game.WaitFor<FTUEGridwalkerLogic>(limit: 8f);
        game.Tap("FTUEGridwalkerLogic/Close");

        LevelPlay.Start(game, new LevelSetup { Level = 2, Rows = Endings.OneSpirit });
        // Ten seconds outlast the 8 allowed for the help in the first level, so its absence here
        // means something.
        game.Wait(10f);
        Assert.False(game.Shows<HelpPanel>());
        game.Tap("MenuButton");
        // JudgeHelp comes twice, so three openings must leave only two panels, counted at the end
        // with the closed ones included.
        foreach (var button in new[] { "JudgeHelp", "PetHelp", "JudgeHelp" })
        {
            game.Tap("Menu/Help");
            game.Tap(button);
            Assert.Equal(button == "PetHelp", game.WaitFor<HelpPanel>() is FTUEGridwalkerLogic);
            game.Wait(2f);
            game.Tap("HelpPanels/Close");
            game.WaitUntil(() => !game.Shows<HelpPanel>(), limit: 1f);
        }

        Assert.Equal(2, Stage.FindAll<HelpPanel>(includeInactive: true).Count);
    });
}
