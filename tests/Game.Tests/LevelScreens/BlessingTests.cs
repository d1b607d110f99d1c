/*
 * Checks the angel's blessing: what each perk gives, how time stops during the choice, and which
 * perks may be offered together. The perk test takes a snapshot through Gauges, adds what the card
 * promises and compares it with a second snapshot after the choice. This works because the keys of
 * Gauges are the titles printed on the cards. The draw test needs no level and asks PerkDraw
 * directly.
 */
using CORE;
using CoreGame;
using DezeZudirov;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using static Game.Tests.LevelScreens.Looking;

namespace Game.Tests.LevelScreens;

public sealed class BlessingTests
{
    [Fact]
    public void EachOfTheSixteenPerksDoesWhatItsCardSays() => WholeGame.Run(game =>
    {
        var skill = Endings.UnlockShield().Skill;
        foreach (var perk in Enum.GetValues<EPerkType>())
        {
            var level = LevelPlay.Start(game, new LevelSetup { Level = 2, Rows = Endings.AngelAhead });
            // The shield is spent and a heart is lost before the angel is asked, so that the perks
            // that restore them have something to restore.
            skill.UseSkill();
            level.Open(Movements.Left);
            Endings.OfferOnly(perk);
            level.AskAngel();
            game.Wait(1f);

            // Even perk values are looked for on the left card and odd ones on the right, so the
            // loop tries both sides.
            var card = game.Find((int)perk % 2 == 0 ? "LeftPerk" : "RightPerk");
            var words = card.GetAllInChildren<Label>().Select(label => label.Text).ToList();
            // Taken just before the choice, so coins, gems and other gains from earlier rounds of
            // the loop are already in it.
            var expected = Gauges(level, skill);

            // A card without a number mends the one lost heart, or the one spent shield.
            expected[words[0]] += words[1] == "" ? 1 : int.Parse(words[1]);
            Assert.Contains(card.GetAllInChildren<Image>(), image => image.Sprite?.Path == $"Blessing/{perk}");
            // The second tap must not give the reward again. The comparison below covers the whole
            // set of gauges, so a double gain or a change to another gauge fails.
            game.DoubleTap(game.ScreenPoint(card));
            game.WaitUntil(() => level.IsIdle);

            Assert.Equal(expected, Gauges(level, skill));
            // The events pile up over the loop, so the last one belongs to this perk.
            Assert.Equal($"{perk}", game.Analytics.Named("angel_reward")[^1]["choose"]);
            if (words[0] is "Hearts" or "Speed" or "Memory")
                Assert.Equal(words[1], game.TextOf($"{words[0].Replace("Hearts", "Health")}/Bonus"));
        }
    });

    [Fact]
    public void TimeStandsStillUntilTheChoiceAndComesBackEvenIfThePlayerLeavesAtOnce() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, Endings.AngelAhead);
        var angel = level[2, 1].ObjectAngel!;
        level.AskAngel();
        var stoppedAt = Time.Elapsed;
        // The driver's wait runs on while the game's own time stands still.
        game.Wait(5f);
        Assert.Equal(stoppedAt, Time.Elapsed);
        Assert.True(Vector2.Distance(game.ScreenPoint(angel), game.ScreenPoint(game.Find("AngelRoot"))) < 1f);
        Assert.False(game.CanTap("MenuButton"));
        game.Tap("RightPerk");
        game.WaitUntil(() => level.IsIdle);
        Assert.Equal((1f, true), (Time.Scale, angel.IsDestroyed));

        level = LevelPlay.Start(game, Endings.AngelAhead);
        game.Tap("MenuButton");
        game.Wait(0.5f);
        // The button's place is noted while the menu is open, so that it can be tapped by position
        // as soon as the choice is over.
        var exit = game.ScreenPoint(game.Find("Menu/Exit"));
        level.AskAngel();
        game.Tap("LeftPerk");
        game.WaitUntil(() => game.CanTap("Menu/Exit"));
        game.Tap(exit);
        game.Tap("OK");
        // Time is still speeding up again here, so the player leaves in the middle of the
        // recovery. The scale must be back at 1 when loading starts and stay there in the main
        // menu.
        Assert.True(Time.Scale < 0.95f);
        game.WaitUntil(() => CORE.Misc.ScenesLoader.SceneLoader.InProgress);
        Assert.Equal(1f, Time.Scale);
        game.AwaitScene(Scenes.MainMenu);
        Assert.Equal(1f, Time.Scale);
    });

    [Fact]
    public void TheTwoOffersDifferInKindAndTheShieldIsOfferedOnlyWhileItRecharges() => WholeGame.Run(game =>
    {
        var records = ServiceLocator.Get<ServiceAngel>().Records;
        var hero = ServiceLocator.Get<ServiceHeroes>().Heroes[0];
        HashSet<EPerkType> Offered()
        {
            // One draw gives only two perks, so many are needed before the set can stand for what
            // may be offered.
            var draws = Enumerable.Range(0, 2000).Select(_ => PerkDraw.Two(records, hero.Skill)).ToList();
            Assert.DoesNotContain(draws, draw => Kind(draw.Left) == Kind(draw.Right));
            return [.. draws.SelectMany(draw => new[] { draw.Left, draw.Right })];
        }

        Assert.DoesNotContain(EPerkType.RestoreSkillCountdown, Offered());
        // The order matters, as each call to Offered sees the shield's present state: first
        // locked, then active and ready, then spent. Only the last lets its perk in and brings the
        // count to 16.
        Endings.UnlockShield().Skill.Activate(hero);
        Assert.DoesNotContain(EPerkType.RestoreSkillCountdown, Offered());
        hero.Skill.UseSkill();
        Assert.Equal(16, Offered().Count);
    });

    /// <summary>
    /// Perks whose names differ only in size come out equal, so a small and a big one of the same
    /// kind may not share an offer.
    /// </summary>
    private static string Kind(EPerkType perk) => $"{perk}".Replace("Small", "").Replace("Medium", "").Replace("Big", "");

    /// <summary>What the game holds of each thing, under the name that its card has.</summary>
    private static Dictionary<string, int> Gauges(LevelPlay level, SkillModel skill) => new()
    {
        ["Healing"] = level.Board.Stats.HealthController.ValueClean,
        ["Hearts"] = level.Board.Stats.HealthController.AdditionalValue,
        ["Coins"] = Wallet[EResourceType.Coin],
        ["Gems"] = Wallet[EResourceType.Gem],
        ["Speed"] = (int)level.Hero.HeroSpeed,
        ["Memory"] = level.Board.Hints.StepsToDisappear,
        ["Hood"] = skill.IsActivated ? 1 : 0,
    };
}
