/*
 * Checks how energy is spent and refilled, both in a running game and across a restart. Game.Step
 * and game.Skip give the countdown a frame to catch up before the assertions read it.
 */
namespace DezeZudirov.Tests;

public class EnergyTests
{
    /// <summary>
    /// A new game holds 30 points and a missing one takes 300 seconds: after -10 and +2 there are
    /// 22, so 8 * 300 = 2400. Above 30 nothing counts down, and spending too much stops at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { -5 }, 25, 1500)]
    [InlineData(new[] { -5, -3 }, 22, 2400)]
    [InlineData(new[] { -10, 2 }, 22, 2400)]
    [InlineData(new[] { -2, 7 }, 35, 0)]
    [InlineData(new[] { 5, -3 }, 32, 0)]
    [InlineData(new[] { 5, -7 }, 28, 600)]
    [InlineData(new[] { -18, -30 }, 0, 9000)]
    [InlineData(new[] { -27, -5 }, 0, 9000)]
    public void The_countdown_runs_for_the_points_that_are_missing(int[] changes, int energy, int secondsToFull) => Play(game =>
    {
        foreach (var change in changes)
        {
            if (change < 0)
                Energy.UseEnergy(-change);
            else
                Energy.AddEnergy(change);
        }

        game.Step();

        Assert.Equal(energy, Energy.CurrentEnergy);
        Assert.Equal(secondsToFull, Energy.Full.TotalSeconds, 0.1);
    });

    [Fact]
    public void A_point_comes_every_five_minutes_and_a_long_sleep_stops_at_the_maximum() => Play(game =>
    {
        Energy.UseEnergy(5);
        Assert.False(Energy.CanUseEnergy(26));
        Assert.Equal(26, Energy.LastEnergyCheck);
        Assert.True(Energy.CanUseEnergy(25));

        // The waits add up: 299 + 2 + 650 = 951 seconds give three points, and 51 seconds of the
        // fourth have passed, which leaves 249.
        foreach (var (wait, energy, nextOne) in new[] { (299, 25, 1), (2, 26, 299), (650, 28, 249), (86400, 30, 0) })
        {
            game.Skip(wait);
            Assert.Equal(energy, Energy.CurrentEnergy);
            Assert.Equal(nextOne, Energy.NextOne.TotalSeconds, 0.1);
        }
    });

    [Theory]
    [InlineData(20, 2000, 26)]
    [InlineData(12, 100000, 30)]
    [InlineData(35, 100000, 35)]
    [InlineData(20, -7200, 20)]
    public void Energy_comes_back_while_the_game_is_closed(int left, int closedSeconds, int expected)
    {
        using var device = NewDevice();
        device.Run(_ =>
        {
            Energy.AddEnergy(5);
            // From 35 points this leaves exactly the wanted number, even one above the maximum of
            // 30.
            Energy.UseEnergy(35 - left);
        });

        device.Restart(TimeSpan.FromSeconds(closedSeconds), _ => Assert.Equal(expected, Energy.CurrentEnergy));
    }
}
