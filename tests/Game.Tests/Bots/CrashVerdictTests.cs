/*
 * Checks how Verdict.Of judges a saved state left by an interruption, given the states before and
 * after the whole action. Each state is written as short text, which Leaves turns into the full
 * save keys, and Judge reduces the verdict to lost and duplicated. A state equal to either end is
 * neither; a mixture is one or the other, depending on which half arrived.
 */
using Gridwalker.Playtest;

namespace Game.Tests;

public sealed class CrashVerdictTests
{
    private const string Coin = "PlayerResources:Currency.Coin";
    private const string Gem = "PlayerResources:Currency.Gem";
    private const string Paid = "ProgressionStories:[0].Chapters[0].StoryLevels[0].ProgressRewards.OneTimeRewardReceived";
    private const string Stars = "ProgressionStories:[0].Chapters[0].StoryLevels[0].Stars";
    private const string Countdown = "Finish__goldChestTimerKey:";

    /// <summary>
    /// Coins given but not marked as paid could be given again, hence duplicated. Marked as paid
    /// with the coins missing, or only 15 of 20 there, is lost, and so are missing stars. The
    /// tutorial entry stands in neither the earlier nor the later state and does not count against
    /// the win.
    /// </summary>
    [Theory]
    [InlineData("Coin=20 Paid=True Stars=3", false, false)]
    [InlineData("Coin=10 Paid=False Stars=0", false, false)]
    [InlineData("Coin=20 Paid=False Stars=3", false, true)]
    [InlineData("Coin=10 Paid=True Stars=0", true, false)]
    [InlineData("Coin=20 Paid=True Stars=0", true, false)]
    [InlineData("Coin=15 Paid=True Stars=3", true, false)]
    [InlineData("Coin=20 Paid=True Stars=3 Tutorial=1", false, false)]
    public void A_win_is_whole_or_absent(string left, bool lost, bool duplicated) =>
        Assert.Equal(
            (lost, duplicated),
            Judge("Coin=10 Paid=False Stars=0", "Coin=20 Paid=True Stars=3", left));

    /// <summary>
    /// Coins without the gems being spent are duplicated, whether or not the countdown has moved
    /// on. Gems spent without coins are lost, and so is a countdown that moved on with nothing
    /// given.
    /// </summary>
    [Theory]
    [InlineData("Gem=100 Coin=0 Countdown=2026-03-12", true, false)]
    [InlineData("Gem=100 Coin=50 Countdown=2026-03-10", false, true)]
    [InlineData("Gem=100 Coin=50 Countdown=2026-03-12", false, true)]
    [InlineData("Gem=10 Coin=0 Countdown=2026-03-10", true, false)]
    public void A_chest_is_paid_and_given_together(string left, bool lost, bool duplicated) =>
        Assert.Equal(
            (lost, duplicated),
            Judge("Gem=100 Coin=0 Countdown=2026-03-10", "Gem=10 Coin=50 Countdown=2026-03-12", left));

    private static (bool, bool) Judge(string before, string after, string left)
    {
        var verdict = Verdict.Of(Leaves(before), Leaves(after), Leaves(left));
        return (verdict.Lost, verdict.Duplicated);
    }

    /// <summary>
    /// Expects name=value pairs parted by single spaces. A name given twice throws, since both
    /// would claim the same key, and an unknown name is filed under the tutorial data.
    /// </summary>
    private static Dictionary<string, string> Leaves(string text) => text.Split(' ')
        .Select(pair => pair.Split('='))
        .ToDictionary(pair => pair[0] switch
        {
            "Coin" => Coin,
            "Gem" => Gem,
            "Paid" => Paid,
            "Stars" => Stars,
            "Countdown" => Countdown,
            _ => "TutorialData:" + pair[0],
        }, pair => pair[1]);
}
