/*
 * Fixes the rules of ResourceSet arithmetic and of the ServiceResources wallet built on it. Set
 * and Text turn short texts such as "Coin 5, Gem 3" into sets and back, so expectations cover the
 * order of keys too. The wallet tests run inside Framework.Run, get the service from the
 * ServiceLocator, and build a second ServiceResources to see what was saved.
 */
namespace Velmora.Services.Tests;

public class WalletTests
{
    /// <summary>
    /// Keys of the left set come first, then those found only on the right; a missing key counts as
    /// 0. Halving 7 and -7 gives 3 and -3. Truncate takes the smaller amount for each left key, so
    /// Gem, absent from the limit, falls to 0.
    /// </summary>
    [Fact]
    public void ArithmeticKeepsTheOrderOfKeysAndCutsTowardZero()
    {
        Assert.Equal("Coin 5, Gem -2", Text(Set("Coin 5") - Set("Gem 2")));
        Assert.Equal("Gem 3, Coin 1", Text(Set("Gem 1") + Set("Coin 1, Gem 2")));
        Assert.Equal("Coin 3, Gem -3", Text(Set("Coin 7, Gem -7") * 0.5f));
        Assert.Equal("Coin 4, Gem 0", Text(Set("Coin 7, Gem 2").Truncate(Set("Coin 4"))));
    }

    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 5, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(int.MinValue, int.MinValue, int.MinValue)]
    [InlineData(int.MaxValue, int.MinValue, -1)]
    public void SumsStopAtTheLimitsOfAnAmount(int held, int added, int sum)
    {
        Assert.Equal(sum, (Set($"Gem {held}") + Set($"Gem {added}"))["Gem"]);
        // Negating int.MinValue overflows back to itself, so that case can't be written as a
        // subtraction.
        if (added != int.MinValue)
            Assert.Equal(sum, (Set($"Gem {held}") - Set($"Gem {-added}"))["Gem"]);
    }

    /// <summary>
    /// The product must be limited before it becomes an int: 4,000,000,000 lies beyond the range,
    /// and NaN, which has no nearest limit, gives 0.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000, 2f, int.MaxValue)]
    [InlineData(-2_000_000_000, 2f, int.MinValue)]
    [InlineData(5, float.PositiveInfinity, int.MaxValue)]
    [InlineData(5, float.NaN, 0)]
    public void ProductsStopAtTheLimitsOfAnAmount(int held, float coef, int product) =>
        Assert.Equal(product, (Set($"Gem {held}") * coef)["Gem"]);

    [Fact]
    public void AWalletAtTheLimitKeepsItOverAReward() => Framework.Run(_ =>
    {
        var wallet = ServiceLocator.Get<ServiceResources>();
        wallet.HardSetResources(EResourceType.Coin, int.MaxValue - 10);

        wallet.ClaimReward([Set("Coin 100")]);
        // Takes Gem to one above int.MinValue, so the next 100 would wrap round if the wallet did
        // not stop at the limit.
        wallet.Spend(EResourceType.Gem, int.MaxValue);
        wallet.Spend(EResourceType.Gem, 100);
        // Spending a negative amount adds it, and the negated int.MinValue is one more than an int
        // can hold, hence int.MaxValue.
        wallet.Spend(EResourceType.KeyGold, int.MinValue);

        Assert.Equal(
            (int.MaxValue, int.MinValue, int.MaxValue),
            (wallet[EResourceType.Coin], wallet[EResourceType.Gem], wallet[EResourceType.KeyGold]));
        Assert.Equal(int.MaxValue, new ServiceResources()[EResourceType.Coin]);
    });

    /// <summary>
    /// Swapping the operands can change the answer: Gem 3 goes unnoticed on the right but counts on
    /// the left. Null differs even from an empty set.
    /// </summary>
    [Fact]
    public void EqualityLooksAtTheLeftKeysOnly()
    {
        Assert.True(Set("Coin 5") == Set("Coin 5, Gem 3"));
        Assert.True(Set("Coin 5, Gem 3") != Set("Coin 5"));
        Assert.False(null == Set(""));
    }

    /// <summary>
    /// With nothing held, the whole need comes back as missing, zero entries included, even when
    /// the answer is yes. Otherwise only shortfalls are listed: 50 - 20 = 30 for Gem, while the
    /// covered Coin is left out.
    /// </summary>
    [Theory]
    [InlineData("", "Gem 50, Coin 0", false, "Gem 50, Coin 0")]
    [InlineData("", "Coin 0", true, "Coin 0")]
    [InlineData("Gem 20, Coin 5", "Gem 50, Coin 5", false, "Gem 30")]
    [InlineData("Gem 20", "KeyGold 1", false, "KeyGold 1")]
    [InlineData("Gem 20", "Gem 20", true, "")]
    public void TheEnoughTestReportsWhatIsMissing(string held, string need, bool enough, string missing)
    {
        Assert.Equal(enough, Set(held).IsEnough(Set(need), out var missingSet));
        Assert.Equal(missing, Text(missingSet));
    }

    [Fact]
    public void EachChangeIsSavedOnceAndThenAnnounced() => Framework.Run(game =>
    {
        var wallet = ServiceLocator.Get<ServiceResources>();
        var savesBefore = game.SavesOf("PlayerResources");
        List<string> events = [];
        // Notes how many saves had happened when the event came, which proves that saving goes
        // first.
        wallet.OnValueChanged += (key, amount) => events.Add($"{key} {amount} after {game.SavesOf("PlayerResources") - savesBefore}");

        // Only Coin is announced; the zero and the negative amount raise no event.
        wallet.UpdateResources(Set("Coin 10, Gem 0, Energy -2"));
        wallet.Spend(EResourceType.Gem, 30);
        // Rewards are applied set by set, each with its own save, hence 3 and 4. Gem had gone down
        // to -30, as Spend does not check the balance, and 40 brings it to 10.
        wallet.ClaimReward([Set("Coin 1"), Set("Gem 40")]);
        wallet.Spend(Set("Coin 4"));
        wallet.HardSetResources(EResourceType.Energy, 9);

        Assert.Equal(
            ["Coin 10 after 1", "Gem -30 after 2", "Coin 11 after 3", "Gem 10 after 4", "Coin 7 after 5", "Energy 9 after 6"], events);
        Assert.Equal("""{"Currency":{"Coin":7,"Gem":10,"Energy":9}}""", Framework.SavedJson("PlayerResources"));

        events.Clear();
        // One save serves the three events, unlike the rewards above.
        wallet.SetZeroValueForAll();
        Assert.Equal(["Coin 0 after 7", "Gem 0 after 7", "Energy 0 after 7"], events);
        // The zeros are not carried over: a service created afterwards starts without entries.
        Assert.False(new ServiceResources().PlayerResources.Value.Currency.Any());
    });

    [Fact]
    public void OnlyThePreparedTestRecordsTheShortfall() => Framework.Run(_ =>
    {
        var wallet = ServiceLocator.Get<ServiceResources>();
        wallet.UpdateResources(Set("Gem 120, Coin 9"));

        Assert.False(wallet.IsEnoughWithPrepare(Set("Gem 300, Coin 1")));
        // These two calls leave NotEnoughRss alone, so it still shows 300 - 120 = 180 from the
        // prepared test. The next prepared test passes and replaces it with an empty set.
        Assert.True(wallet.IsEnoughOnlyWatch(Set("Gem 120")));
        Assert.False(wallet.IsEnoughOnlyWatch(null));
        Assert.Equal("Gem 180", Text(wallet.NotEnoughRss!));

        Assert.True(wallet.IsEnoughWithPrepare(Set("Gem 100")));
        Assert.Empty(wallet.NotEnoughRss!);
    });

    /// <summary>
    /// An empty text gives an empty set, and a key given twice throws.
    /// </summary>
    private static ResourceSet Set(string text) => new(text.Split(", ", StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split(' '))
        .ToDictionary(pair => pair[0], pair => int.Parse(pair[1])));

    private static string Text(ResourceSet set) => string.Join(", ", set.Select(pair => $"{pair.Key} {pair.Value}"));
}
