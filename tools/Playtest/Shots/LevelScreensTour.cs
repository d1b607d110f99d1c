/*
 * Photographs what a player meets inside a level: the HUD and menu, the help lessons, the shield,
 * the angel's blessing, defeat and victory. Each walk starts a level through LevelPlay with a
 * setup that brings the wanted moment close, then taps through the screens that follow. Anything
 * the level depends on, such as the shield or the perks on offer, is arranged before the start.
 * The waits given to Shoot pick a moment within an animation, so they change along with it.
 */
using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.Services;

namespace Gridwalker.Playtest;

public sealed class LevelScreensTour : Tour
{
    public void Display(GameDriver game)
    {
        var level = LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, Chapter = 8, Level = 10, Health = 13 });
        var stats = level.Board.Stats;
        // Lives are spent and the stats raised by 12 so that the HUD is seen with altered values
        // and not those of a fresh start.
        stats.SpendLives(3);
        foreach (var stat in new[] { stats.HealthController, stats.MemoryController, stats.SpeedController })
            stat.AddAdditionalValue(12);

        game.Tap("SkillButton");
        Shoot(nameof(GameLevelHUD));
        game.Tap("MenuButton");
        game.Tap("Menu/Vibration");
        game.Tap("Menu/Help");
        Shoot("Menu");
        game.Tap("Menu/Exit");
        Shoot("Exit");
    }

    public void Help(GameDriver game)
    {
        LevelPlay.Start(game, new LevelSetup { Level = 2, Rows = Endings.OneSpirit });
        game.Tap("MenuButton");
        game.Tap("Menu/Help");
        game.Tap("JudgeHelp");
        Shoot(nameof(FTUEJudgeStep), after: 6f);
        // The judge's lesson is still playing after its picture; the menu can be used again only
        // once it is over.
        game.WaitUntil(() => game.CanTap("Menu/Help"));
        game.Tap("Menu/Help");
        game.Tap("PetHelp");
        // Takes seven pictures of one running lesson: the first after 6 seconds under the lesson's
        // own name, then PetHelp3 to PetHelp8 every 4 seconds, the last at 6 + 6 × 4 = 30 seconds.
        // No taps are made, so the waits must keep pace with the lines.
        for (var line = 2; line <= 8; line++)
            Shoot(line == 2 ? nameof(FTUEGridwalkerLogic) : $"PetHelp{line}", after: line == 2 ? 6f : 4f);
    }

    // The forest's own lesson of Pickle comes by itself on a board of eight rows; the boss's is the tallest board.
    public void HelpOnLargeBoards(GameDriver game)
    {
        // No menu is opened here: the lesson starts by itself, so the walk waits for it to show.
        LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, Chapter = 5, Level = 1 });
        game.WaitUntil(() => game.Shows<FTUEGridwalkerLogic>());
        Shoot("ForestPetHelp", after: 6f);
        LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, Chapter = 8, Level = 10 });
        game.Tap("MenuButton");
        game.Tap("Menu/Help");
        game.Tap("JudgeHelp");
        Shoot("BossJudgeHelp", after: 6f);
    }

    public void Shield(GameDriver game)
    {
        // Set before the level starts, so that the level begins with the shield unlocked and a
        // health of 1.
        Endings.UnlockShield().Health = 1;
        var level = LevelPlay.Start(game, Endings.FourSpirits);
        game.Tap("SkillButton");
        Shoot("ShieldReady", after: 0.4f);
        level.Tap(2, 2);
        game.Tap(level.PointOf(2, 1));
        // Waits for the shield itself to appear, so the 0.45 seconds count from its launch and not
        // from the tap.
        game.WaitUntil(() => game.Shows("FlyingShield"));
        Shoot("ShieldFires", after: 0.45f);
        // Moves the clock 14 minutes on without playing them, to catch the recharge part of the
        // way.
        game.Clock.Advance(TimeSpan.FromMinutes(14));
        game.Tap("SkillButton");
        Shoot("ShieldRecharging", after: 2f);
    }

    public void Blessing(GameDriver game)
    {
        Endings.OfferOnly(EPerkType.HealthRestore, EPerkType.AddCoinsBig);
        LevelPlay.Start(game, Endings.AngelAhead).AskAngel();
        Shoot(nameof(AngelBlessingScreenController));
        // The offer is narrowed again before UINextPerk asks for the next perks, so that the
        // second picture shows the stat perks and not the first pair.
        Endings.OfferOnly(EPerkType.AddSpeed, EPerkType.AddMemoryBig);
        game.Find<AngelBlessingScreenController>().UINextPerk();
        Shoot("BlessingOfStats", after: 0.1f);
        game.Tap("LeftPerk");
        Shoot("BlessingTaken", after: 0.3f);
    }

    public void Defeat(GameDriver game)
    {
        LevelPlay.Start(game, new LevelSetup { Health = 1, Rows = Endings.FourSpirits }).Open(Movements.Up);
        game.WaitFor<RevivePopup>();
        Shoot(nameof(RevivePopup), after: 3f);
        game.Tap("RevivePopup/Close");
        Shoot(nameof(LoseScreen), after: 2.2f);
        var energy = ServiceLocator.Get<ServiceEnergy>();
        // Uses up whatever energy is left, so that the retry below can't be paid for and the
        // screen has to show that.
        energy.UseEnergy(energy.CurrentEnergy);
        game.Tap("Retry");
        Shoot("LoseWithoutEnergy");
    }

    public void Victory(GameDriver game)
    {
        LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, Level = 10, Rows = Endings.OneSpirit }).JudgeAhead();
        game.WaitFor<WinScreen>();
        Shoot("WinStars", after: 1.2f);
        // Waits add up: this is taken about 1.2 + 2.9 = 4.1 seconds after the win screen appears.
        Shoot("WinChestOpens", after: 2.9f);
        game.AwaitRewards();
        Shoot(nameof(WinScreen));
        game.Tap("Retry");
        // The win screen must be gone before the new level is wrapped and played, or the moves
        // would meet the old screen.
        game.WaitUntil(() => !game.Shows<WinScreen>());
        var level = new LevelPlay(game);
        level.Settle();
        level.Open(Movements.Up);
        game.AwaitRewards();
        Shoot("WinAgain");
    }
}
