/*
 * Pins down the arithmetic of rewards, enemies, star ratings, gem prices and perks. The cases sit
 * on ties and limits because the rounding differs: scaled ranges round to the nearest even number,
 * while perks drop the fraction.
 */
namespace DezeZudirov.Tests;

public class AmountsTests
{
    /// <summary>
    /// The products are 2.5, 3.5, 16.5 and 19.5, which become 2, 4, 16 and 20.
    /// </summary>
    [Theory]
    [InlineData(1, 2.5f, 2)]
    [InlineData(1, 3.5f, 4)]
    [InlineData(11, 1.5f, 16)]
    [InlineData(13, 1.5f, 20)]
    public void A_scaled_range_rounds_ties_to_even(int amount, float difficulty, int expected)
    {
        var range = new RewardFieldClass { Min = amount, Max = amount };

        Assert.Equal((expected, expected), (range.MinDiff(difficulty), range.MaxDiff(difficulty)));
    }

    /// <summary>
    /// A fury's speed of 6 at a difficulty of 1.25 is 7.5 and rounds to 8.
    /// </summary>
    [Theory]
    [InlineData(EGhostType.Fury, 1f, 2, 6)]
    [InlineData(EGhostType.Fury, 1.25f, 2, 8)]
    [InlineData(EGhostType.Fury, 3f, 4, 18)]
    [InlineData(EGhostType.Mormo, 2.5f, 2, -2)]
    public void Spirits_grow_with_the_difficulty(EGhostType type, float difficulty, int attack, int speed)
    {
        var model = new ServiceCharacters().GetModel(type);

        Assert.Equal((attack, speed), (model.AttackDiff(difficulty), model.SpeedDiff(difficulty)));
    }

    [Fact]
    public void A_reward_is_drawn_below_its_maximum_and_then_scaled() => Headless.Run(_ =>
    {
        // Both entries pay coins. The outcomes show that the later one replaces the earlier
        // instead of adding to it.
        var reward = new BalanceReward { Rewards = [Coins(500, 600), Coins(10, 20)] };
        int[] Outcomes(float multi) =>
            [.. Enumerable.Range(0, 500).Select(_ => reward.ToResourceSet(multi)["Coin"]).Distinct().Order()];

        // Draws run from 10 to 19, and 500 of them practically surely show all ten. Scaling comes
        // after the draw: 11 becomes 16.5 and then 16, 13 becomes 19.5 and then 20. A factor of -1
        // leaves the draw unscaled.
        Assert.Equal([15, 16, 18, 20, 21, 22, 24, 26, 27, 28], Outcomes(1.5f));
        Assert.Equal(Enumerable.Range(10, 10), Outcomes(-1));
        Assert.Equal([0], Outcomes(0));
    });

    /// <summary>
    /// Three stars need 90 percent of full health and two need 70. The revived hero with 90 of 100
    /// gets two, and health above full, 6 of 4, still gives three.
    /// </summary>
    [Theory]
    [InlineData(9, 10, false, 3)]
    [InlineData(90, 100, true, 2)]
    [InlineData(89, 100, false, 2)]
    [InlineData(7, 10, false, 2)]
    [InlineData(69, 100, false, 1)]
    [InlineData(6, 4, false, 3)]
    public void A_win_is_rated_by_the_health_left(int left, int full, bool revived, int stars) =>
        Assert.Equal(stars, ServiceTransition.Rate(left, full, revived));

    [Theory]
    [InlineData("Coin 20, KeySilver 1, Gem -5", 302)]
    [InlineData("Energy 30", 50)]
    [InlineData("Energy 1", 2)]
    [InlineData("Coin 4", 0)]
    [InlineData("KeyGold 1, CommonRune 3, CardsWenloke 2, CardUniversal 2, Gem 7, Unknown 9", 6937)]
    [InlineData("Coin 0", null)]
    public void A_shortfall_has_a_price_in_gems(string shortfall, int? gems)
    {
        var missing = shortfall.Split(", ")
            .Select(pair => pair.Split(' ')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));

        var price = BalanceResources.CalculateGems(new ResourceSet(missing));

        // A shortfall too small to cost a gem still yields a Gem entry of 0, as with 4 coins,
        // while nothing missing yields an empty set.
        Assert.Equal(gems is { } amount ? [("Gem", amount)] : [], price.Select(pair => (pair.Key, pair.Value)));
    }

    [Fact]
    public void Only_coin_and_gem_perks_grow_with_the_difficulty_and_they_are_truncated() => Play(_ =>
    {
        var angel = ServiceLocator.Get<ServiceAngel>();
        foreach (var record in angel.Records)
            record.Value = 10;
        // With no level selected yet, even a gem perk keeps its plain value.
        Assert.Equal(10, angel.CreatePerk(EPerkType.AddGemsSmall).Value);

        Transition.SelectedLevel = new StoryLevelModel
        {
            StoryChapter = Stories.GetCurrentStory().Chapters[0],
            DifficultModel = new(),
            DifficultValue = 1.35f,
        };

        // Scaled perks come to 13.5 and are cut to 13, where rounding to even would give 14.
        Assert.Equal(
            [10, 10, 10, 10, 13, 13, 13, 10, 10, 10, 10, 10, 13, 13, 13, 10],
            Enum.GetValues<EPerkType>().Select(type => angel.CreatePerk(type).Value));
    });

    private static RewardFieldClass Coins(int min, int max) => new() { ResourceType = EResourceType.Coin, Min = min, Max = max };
}
