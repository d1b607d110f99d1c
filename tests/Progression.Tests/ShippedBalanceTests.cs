/*
 * Checks the shipped balance tables for mistakes that would otherwise show up only in play. The
 * first tests read the tables directly and look at structure, ranges and limits. The last one
 * plays the economy through, from the prologue to the end of the forest, and buys upgrades as soon
 * as the wallet allows. AssertPlayable and BuyUpgrades hold the rules for a single board and for
 * spending.
 */
namespace DezeZudirov.Tests;

public class ShippedBalanceTests
{
    // The hero's start, its four neighbours and the two cells before the portal take no element.
    private const int ReservedCells = 7;
    /// <summary>
    /// Counts how many times the big speed perk is added when the highest possible speed is worked
    /// out.
    /// </summary>
    private const int MostAngels = 4;

    /// <summary>
    /// The stories that have a table. AddedLater is a value of EStory too, but GetStory must return
    /// null for it, which the first test checks.
    /// </summary>
    private static readonly EStory[] Shipped = [EStory.HowToStory, EStory.MistyForest];

    [Fact]
    public void The_stories_hang_together_and_every_board_fits_its_elements() => Headless.Run(_ =>
    {
        var balance = new BalanceStories();
        Assert.Null(balance.GetStory(EStory.AddedLater));
        Assert.Distinct(balance.Rewards.Select(record => record.ID));
        foreach (var eStory in Shipped)
        {
            var story = balance.GetStory(eStory)!;
            Assert.Equal(eStory, story.eStory);
            // Compares in order, so the nine parts of a story must stand in the table from 1 to 9
            // without a gap or a duplicate.
            Assert.Equal(
                Enumerable.Range(1, 9), balance.Parts.Where(part => part.eStory == eStory).Select(part => part.StoryPartID));
            Assert.Equal(Enumerable.Range(1, story.Chapters.Count), story.Chapters.Select(chapter => chapter.Chapter));

            // It opens the pet's help over the board, which is welcome only once.
            Assert.Single(story.Chapters.SelectMany(chapter => chapter.StoryLevels), level => level.StoryPartID == 5);
            // Starts again for each story but not for each chapter, so level numbers run on: if
            // chapter 1 ends with level 10, chapter 2 must begin with 11.
            var number = 0;
            foreach (var chapter in story.Chapters)
            {
                Assert.NotEmpty(chapter.StoryLevels);
                Assert.All(chapter.StoryLevels, level =>
                {
                    Assert.Equal((++number, eStory, chapter.Chapter), (level.Level, level.Story, level.Chapter));
                    Assert.InRange(level.StoryPartID, 1, 9);
                    Assert.InRange(level.StoryPartDropPercent, 0, 1);
                    Assert.InRange(balance.GetRewards(level).Energy, 1, new BalanceEnergy().MaximumEnergy);
                    // In the forest the last level of a chapter must have a boss. Any other level,
                    // and the whole prologue, must have none.
                    var endsForestChapter = eStory == EStory.MistyForest && level == chapter.StoryLevels[^1];
                    Assert.Equal(endsForestChapter, level.DifficultModel.BalanceBoss is not null);
                    AssertPlayable(level.DifficultModel);
                });
            }
        }
    });

    [Fact]
    public void No_table_pays_energy_and_every_range_holds_something() => Play(_ =>
    {
        // Brings the level rewards into the same form of type, minimum and maximum as the chests
        // and missions below, so that one check covers the three sources.
        var levels = new BalanceStories().Rewards
            .SelectMany(record => new[] { record.FirstStar, record.SecondStar, record.ThirdStar, record.OneTimeBalanceReward }
                .SelectMany(reward => reward.Rewards).Append(record.GemsForStoryPart))
            .Select(range => (range.ResourceType, range.Min, range.Max));
        var chests = new BalanceResources().Rewards;
        var inChests = chests.SelectMany(chest => chest.Rewards.Rewards)
            .Select(entry => (entry.ResourceType, entry.Min, entry.Max));
        // A mission pays a fixed amount, which becomes both ends of the range. The cast cuts off
        // fractions, so a value below 1 turns into 0 and fails.
        var missions = DailyMissionsSettings.Instance.AllRewards
            .Select(pair => (ResourceType: Enum.Parse<EResourceType>(pair.Key), Min: (int)pair.Value, Max: (int)pair.Value));

        // Leaves out the first enum value. The other chest types need exactly one row each, in the
        // order of the enum.
        Assert.Equal(Enum.GetValues<EChestType>()[1..], chests.Select(chest => chest.ChestType));
        Assert.All(levels.Concat(inChests).Concat(missions), range =>
        {
            Assert.False(range.ResourceType is EResourceType.Energy or EResourceType.None);
            Assert.InRange(range.Min, 1, range.Max);
        });
        Assert.Equal(
            VelmoraEnumeration.GetAll<DailyMissionType>().Select(type => (type.Id, type.Name)),
            DailyMissionsSettings.Instance.MissionsModels.Select(model => (model.MissionType.Id, model.MissionType.Name)));
    });

    [Fact]
    public void Every_upgrade_has_a_price_and_a_use_and_steps_still_take_time() => Play(_ =>
    {
        // Builds a loose hero for asking prices, so the saved hero keeps its level and stars.
        HeroModel At(int level, int stars) => new() { Rarity = Kestie.Rarity, Level = level, StarLevel = stars };
        // A missing price marks the end of the upgrades, so null is allowed at level 30 and at
        // five stars and nowhere before.
        Assert.Equal([30], Enumerable.Range(1, 30).Where(level => Heroes.GetHeroLevelUpCost(At(level, 5)) is null));
        Assert.Equal([5], Enumerable.Range(0, 6).Where(stars => Heroes.GetHeroStarsUpCost(At(1, stars)) is null));
        // Adds up how many points the three stats can still take. There must be room for one point
        // per level up to 30, or a level-up would bring a point with no use.
        var room = Kestie.MaxHealth - Kestie.Health + Kestie.MaxSpeed - Kestie.Speed + Kestie.MaxMemory - Kestie.Memory;
        Assert.True(room >= 30 - Kestie.Level);

        var angel = ServiceLocator.Get<ServiceAngel>();
        var topSpeed = Kestie.MaxSpeed + MostAngels * angel.CreatePerk(EPerkType.AddSpeedBig).Value;
        var topDifficulty = Stories.GetStory(EStory.MistyForest).Levels.Max(level => level.DifficultValue);
        // Both results must stay above zero at the highest values the tables allow. The first
        // reaches zero at a speed of about 40.9 and the second at a SpeedDiff of about 36, so
        // raising a speed or difficulty table can break this.
        Assert.True(0.9 - 0.022 * topSpeed > 0);
        Assert.True(0.9 - 0.025 * new ServiceCharacters().GetModel(EGhostType.Fury).SpeedDiff(topDifficulty) > 0);
    });

    /// <summary>Even the least diligent player's hero gains three levels a chapter.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void One_star_wins_and_a_few_free_chests_pay_for_the_hero_that_each_chapter_needs(int seed)
    {
        using var device = NewDevice();
        // The rewards are drawn at random, so the test runs with three fixed seeds.
        device.Seed = seed;
        device.Run(_ =>
        {
            foreach (var level in Stories.GetStory(EStory.HowToStory).Levels)
                Stories.EndLevelReward(level, 1);

            var chests = new BalanceResources();
            foreach (var chapter in Stories.GetStory(EStory.MistyForest).Chapters)
            {
                // Buys before the chapter is played, so its upgrades must be covered by the
                // prologue, the earlier chapters and their chests.
                BuyUpgrades();
                // Chapter 1 needs a level from 3 to 7 and chapter 2 one from 6 to 10. The upper
                // end catches rewards that have become too generous.
                Assert.InRange(Kestie.Level, 3 * chapter.Chapter, 3 * chapter.Chapter + 4);
                chapter.StoryLevels.ForEach(level => Stories.EndLevelReward(level, 1));
                // Draws the chest rewards straight from the balance and pays them in, so no
                // countdown has to run out.
                for (var opened = 0; opened < Treasury.SilverChestMaximum; opened++)
                    Wallet.UpdateResources(chests.GetChestReward(EChestType.TreasurySilver));
            }
        });
    }

    /// <summary>
    /// Levels the hero up to the current MaxLevel, then buys a star and goes on. It stops at the
    /// first step the wallet cannot cover and does not look for a cheaper one.
    /// </summary>
    private static void BuyUpgrades()
    {
        while (true)
        {
            var isCapped = Kestie.Level == Kestie.MaxLevel;
            var cost = isCapped ? Heroes.GetHeroStarsUpCost(Kestie) : Heroes.GetHeroLevelUpCost(Kestie);
            if (!Wallet.IsEnoughOnlyWatch(cost))
                return;

            if (isCapped)
                Heroes.StarsUp(EHero.Wenloke, cost!);
            else
                Heroes.LevelUp(EHero.Wenloke, cost!);
        }
    }

    private static void AssertPlayable(BalanceStoryLevelDifficultModel board)
    {
        // Even a board without a boss needs at least one Mormo, because the check below then
        // compares 1 with this count. With a boss there must be as many as it has lives.
        var spirits = board.Enemies[EGhostType.Mormo];
        // On a board 6 wide and 8 high, (48 - 7) / 2 gives 20 by integer division, so enemies and
        // obstacles together may take 20 cells.
        var elements = board.Enemies.Values.Sum() + board.ObstaclesCount;

        // The generator needs free cells to move things to when it mends a walled-in corner. Angels come after that.
        Assert.InRange(elements, 1, (board.Width * board.Height - ReservedCells) / 2);
        // Boards must be taller than wide: 6 by 8 gives 1.33 and passes, while a square one fails.
        Assert.InRange((float)board.Height / board.Width, 1.1f, 1.5f);
        Assert.InRange(board.BalanceBoss?.BossLifes ?? 1, 1, spirits);

        // The pre-level screen shows every kind that is listed, even with a count of zero.
        Assert.DoesNotContain(0, board.Enemies.Values);
    }
}
