/*
 * Checks what reaches the analytics sink: the names and parameters of events, the play time
 * reports, and silence after a failed start.
 */
namespace DezeZudirov.Tests;

public class AnalyticsTests
{
    [Fact]
    public void Events_with_values_are_followed_by_a_bare_twin() => Play(game =>
    {
        var level = LevelOf(EStory.MistyForest, 15);
        ServiceAnalytics.LogEventLevelStart(level);
        ServiceAnalytics.LogEventLevelEndFailed(level);
        ServiceAnalytics.LogEventNotEnoughRssGems(40);
        ServiceAnalytics.LogEventTutorialStep(4);
        ServiceAnalytics.LogEventTreasury("TreasuryGold", "Gems");
        ServiceAnalytics.LogEventAngelReward("A", "B", "B");

        // A twin usually carries the values in its name, but ne_rss_gems omits the amount. A
        // failed level sends only the bare form, and angel_reward only the one with parameters.
        Assert.Equal(
            [
                "level_start story=MistyForest chapter=2 level=15", "level_start_MistyForest_2_15",
                "level_end_fail_MistyForest_2_15",
                "ne_rss_gems gems=40", "ne_rss_gems",
                "tutorial_step step=4", "tutorial_step_4",
                "treasury box=TreasuryGold type=Gems", "treasury_TreasuryGold_Gems",
                "angel_reward p1=A p2=B choose=B",
            ],
            game.Analytics.Events.Select(sent => sent.Name + string.Concat(sent.Parameters.Select(p => $" {p.Key}={p.Value}"))));
    });

    [Fact]
    public void Play_time_is_reported_every_five_minutes_even_with_the_game_paused() => Play(game =>
    {
        // The longest allowed frame keeps the number of steps for ten minutes of waiting low.
        game.FrameSeconds = Time.MaxDelta;
        Time.Scale = 0;
        game.Wait(299);
        Assert.Empty(game.Analytics.Events);
        // The waits add up to 604 seconds, past both the 300 and the 600 second marks, although
        // the time scale is zero.
        game.Wait(305);
        Assert.Equal(["Playtime_5", "Playtime_10"], game.Analytics.Events.Select(sent => sent.Name));
    });

    [Fact]
    public void A_sink_that_fails_to_start_gets_nothing() => Headless.Run(game =>
    {
        game.Analytics.Problem = "ReadOnly";
        // The constructor starts the sink, so the problem has to be set before it; the static log
        // calls then need no reference to the instance.
        _ = new ServiceAnalytics();

        ServiceAnalytics.LogEventTutorialBegin();

        Assert.Empty(game.Analytics.Events);
        Assert.Equal(["Could not resolve all analytics dependencies: ReadOnly"], game.Errors);
    });
}
