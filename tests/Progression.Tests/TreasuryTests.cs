/*
 * Checks how free silver chests are counted, spaced and refilled, and how a chest's draws add up
 * to a reward. The chest tests play on a device whose clock the test moves, so the count has to
 * outlast a restart and is read anew from the static Treasury in each run. The reward test builds
 * its own balance data and needs no clock.
 */
namespace DezeZudirov.Tests;

public class TreasuryTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(12, true)]
    [InlineData(31 * 24, true)]
    public void Four_free_silver_chests_come_a_quarter_hour_apart_and_again_on_a_new_day(int closedHours, bool isRefilled)
    {
        using var device = NewDevice();
        device.Run(game =>
        {
            // A round lasts 899 + 1 seconds, so a full hour has passed when the device closes.
            for (var left = 4; left > 0; left--)
            {
                Assert.Equal((true, left), (Treasury.CanOpenFreeSilverChest(), Treasury.LostChest));
                Treasury.OpenSilverChest();
                game.Skip(899);
                Assert.False(Treasury.CanOpenFreeSilverChest());
                Assert.Equal(1, Treasury.SilverNextOne.TotalSeconds, 0.1);
                game.Skip(1);
            }
        });

        // After one closed hour the last quarter-hour wait is long over, yet the count stays 0:
        // only a new day refills it. The refill is to 4 and does not pile up, as 31 days also give
        // 4.
        device.Restart(TimeSpan.FromHours(closedHours), _ =>
            Assert.Equal((isRefilled, isRefilled ? 4 : 0), (Treasury.CanOpenFreeSilverChest(), Treasury.LostChest)));
    }

    [Fact]
    public void The_free_silver_chests_come_back_at_midnight_while_the_game_runs()
    {
        using var device = NewDevice();
        device.TimeZone = TimeZoneInfo.Utc;
        device.Now = DateTimeOffset.Parse("2026-03-10T22:00:00Z");
        device.Run(game =>
        {
            for (var left = 4; left > 0; left--)
            {
                Treasury.OpenSilverChest();
                game.Skip(900);
            }

            Assert.False(Treasury.AvailableSilverChestFoToday);
            // Four rounds of 900 seconds bring 22:00 to 23:00, this skip leads to 23:59:55 and the
            // short wait to 23:59:57. The last wait ends at 00:00:07, so the refill has to come
            // without a restart.
            game.Skip(3600 - 5);
            game.Wait(2);
            Assert.False(Treasury.AvailableSilverChestFoToday);
            game.Wait(10);
            Assert.Equal((true, 4), (Treasury.CanOpenFreeSilverChest(), Treasury.LostChest));
        });
    }

    [Theory]
    [InlineData("+1", "4")]
    [InlineData("-1 +1 +1", "0 0 4")]
    [InlineData("-2 +1 +1 +1", "0 0 0 4")]
    [InlineData("+1 -1 +1", "4 3 2")]
    public void Only_a_day_after_the_last_one_is_new_however_the_clock_moves(string moves, string chestsLeft)
    {
        using var device = NewDevice();
        device.Run(_ =>
        {
            for (var i = 0; i < 4; i++)
                Treasury.OpenSilverChest();
        });

        // Each start takes one of the day's chests, if one is left.
        List<int> seen = [];
        foreach (var days in moves.Split(' ').Select(int.Parse))
        {
            // For "+1 -1 +1" the new day shows 4 and one is taken, the day before shows the
            // remaining 3, and the return shows 2, because a date reached before brings no refill.
            device.Restart(TimeSpan.FromDays(days), _ =>
            {
                seen.Add(Treasury.LostChest);
                if (Treasury.LostChest > 0)
                    Treasury.OpenSilverChest();
            });
        }

        Assert.Equal(chestsLeft, string.Join(' ', seen));
    }

    [Theory]
    [InlineData(EResourceType.Coin, "Coin")]
    [InlineData(EResourceType.CardUniversal, "CardsWenloke")]
    public void A_chest_adds_up_its_draws(EResourceType entry, string paidAs) => Play(_ =>
    {
        var balance = new BalanceResources();
        var chest = balance.Rewards[0];
        chest.ChestRewards = 3;
        // The maximum of 11 is exclusive, so three draws of 10 make 30. A single draw of the Gem
        // entry, whose probability is 0, would add a second key and fail Assert.Single.
        chest.Rewards.Rewards =
        [
            new() { ResourceType = EResourceType.Gem, Min = 1, Max = 2, Probability = 0 },
            new() { ResourceType = entry, Min = 10, Max = 11, Probability = 2 },
        ];

        Assert.Equal(new KeyValuePair<string, int>(paidAs, 30), Assert.Single(balance.GetChestReward(chest.ChestType)));
    });
}
