/*
 * Checks how a stat splits damage and healing between its value and its bonus, by listening to the
 * events it raises.
 */
using CoreGame;

namespace Level.Tests;

public sealed class StatControllerTests
{
    [Theory]
    [InlineData(5, 2, 3, false, "bonus 0, value 4")]
    [InlineData(5, 3, 2, false, "bonus 1, value 6")]
    [InlineData(2, 0, 3, false, "zero, value 0")]
    [InlineData(2, 1, 3, false, "bonus 0, zero, value 0")]
    [InlineData(2, 1, 5, true, "bonus 5, value -2")]
    public void Damage_eats_the_bonus_first(int full, int bonus, int damage, bool possibleNegative, string expected)
    {
        var stat = new StatController(full, possibleNegative);
        stat.AddAdditionalValue(bonus);
        List<string> heard = [];
        // Listening starts after the bonus is added, so only the damage is heard. With 5, a bonus
        // of 3 and damage of 2, the bonus falls to 1 and the reported value is their sum, 6.
        stat.OnAdditionalValueChanged += value => heard.Add($"bonus {value}");
        stat.OnValueChanged += value => heard.Add($"value {value}");
        stat.OnZeroValue += () => heard.Add("zero");

        stat.DecreaseValue(damage);

        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void Healing_stops_at_the_base_and_keeps_the_bonus()
    {
        var health = new StatController(5, possibleNegative: false);
        health.DecreaseValue(2);
        health.AddAdditionalValue(2);

        // The value is 3 here, so healing by the total overshoots 5 and has to be capped.
        health.IncreaseValue(health.Total);

        Assert.Equal((5, 2), (health.ValueClean, health.AdditionalValue));
    }
}
