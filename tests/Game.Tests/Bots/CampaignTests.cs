/*
 * Lets a seeded Campaign play twelve levels by itself and checks its record of attempts for
 * failures, order of wins and growth of the hero.
 */
using Gridwalker.Playtest;

namespace Game.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void A_new_player_gets_through_the_prologue_into_the_forest_and_keeps_his_gains_over_a_restart()
    {
        var campaign = new Campaign(seed: 1, levels: 12);
        campaign.Play();

        Assert.Null(campaign.Failure);
        // Lost attempts are left out, so a level may take several tries, but its win must appear
        // once and in order: six levels of chapter 0, then six of chapter 1.
        Assert.Equal(
            [.. Enumerable.Range(1, 6).Select(level => (0, level)), .. Enumerable.Range(1, 6).Select(level => (1, level))],
            campaign.Attempts.Where(attempt => attempt.IsWon).Select(attempt => (attempt.Chapter, attempt.Level)));
        Assert.True(campaign.Attempts[^1].HeroLevel > 1);
    }
}
