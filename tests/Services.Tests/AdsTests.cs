/*
 * Checks ServiceAds against a scripted ad platform: a test sets the outcome of the next ads, makes
 * requests, lets frames or seconds pass, then compares the callbacks and the recorded platform
 * calls. The service needs a frame after boot before it accepts a video, so most tests step first.
 * The last test follows an ad impression from the platform to the analytics sink.
 */
using Velmora.Analytics;

namespace Velmora.Services.Tests;

public class AdsTests
{
    private static ServiceAds Ads => ServiceLocator.Get<ServiceAds>();

    [Theory]
    [InlineData(AdOutcome.Watched, true)]
    [InlineData(AdOutcome.Skipped, false)]
    [InlineData(AdOutcome.ShowFails, false)]
    [InlineData(AdOutcome.Unavailable, false)]
    public void EachVideoIsAnsweredExactlyOnce(AdOutcome outcome, bool rewarded) => Framework.Run(game =>
    {
        List<bool> answers = [];
        game.Ads.Video = outcome;
        game.Step();

        for (var i = 0; i < 2; i++)
        {
            Ads.ShowVideo(answers.Add);
            game.Step();
            // This reward arrives after the request was answered, so it must add nothing: two
            // requests leave exactly two answers.
            game.Ads.Raise(AdNotification.RewardedVideoRewarded);
        }

        Assert.Equal([rewarded, rewarded], answers);
    });

    [Fact]
    public void AnEarlyOrOverlappingRequestIsRefusedAndTheRewardGoesToTheVideoOnShow() => Framework.Run(game =>
    {
        List<string> answers = [];
        Ads.ShowVideo(rewarded => answers.Add($"early {rewarded}"));
        Ads.ShowInterstitial();
        game.Step();

        Ads.ShowVideo(rewarded => answers.Add($"first {rewarded}"));
        Ads.ShowVideo(rewarded => answers.Add($"second {rewarded}"));
        game.Step();

        // A refusal is answered inside the call, while the video on show is answered in a later
        // frame. That is why "second False" stands before "first True".
        Assert.Equal(["early False", "second False", "first True"], answers);
        Assert.Equal(["ServiceAds:: not initialized"], game.Errors);
    });

    [Fact]
    public void AnInterstitialShowsOnceLoadedButNotAfterAFailedLoad() => Framework.Run(game =>
    {
        var closings = 0;
        game.Ads.Interstitial = AdOutcome.Unavailable;
        game.Step();
        Ads.PrepareInterstitial();
        // Nothing is loaded here, so this callback must be dropped for good, even when the retry
        // succeeds. If it ever ran, the final count would be at least 10.
        Ads.ShowInterstitial(() => closings += 10);
        game.Wait(9);
        game.Ads.Interstitial = AdOutcome.Watched;
        game.Wait(2);
        // The second load falls between 9 and 11 seconds, after the outcome has changed, so the
        // retry succeeds.
        Assert.Equal(["Initialize", "LoadInterstitial", "LoadInterstitial"], game.Ads.Calls);

        Ads.ShowInterstitial(() => closings++);
        game.Step();
        Ads.ShowInterstitial(() => closings++);
        Ads.PrepareInterstitial();
        game.Step(2);
        // Both shows have reported their closing by now, and a stray closing must not count as a
        // third.
        game.Ads.Raise(AdNotification.InterstitialClosed);
        Assert.Equal(2, closings);
    });

    [Fact]
    public void ABannerIsRetriedWhileWantedAndDestroyedWhenItComesTooLate() => Framework.Run(game =>
    {
        game.Ads.Banner = AdOutcome.Unavailable;
        Ads.ShowBanner();
        game.Wait(5);
        game.Ads.Banner = AdOutcome.Watched;
        game.Wait(6);
        Ads.ShowBanner();
        Ads.StopBanner();
        game.Step();

        // The first load fails, and its retry between 5 and 11 seconds is displayed. The second
        // request is stopped before its load completes: one destroy comes from the stop, the other
        // when the late banner arrives.
        Assert.Equal(
            ["LoadBanner", "LoadBanner", "DisplayBanner", "LoadBanner", "DestroyBanner", "DestroyBanner"], game.Ads.Calls[1..]);
    });

    [Fact]
    public void ImpressionsGoNowhereUntilAReadySinkExists() => Framework.Run(game =>
    {
        var impression = new AdImpression("Network", "Instance", "video", 0.5);
        game.Step();
        game.Analytics.Problem = "Disabled";
        // The instance is not kept, as constructing it is what connects the impressions to the
        // sink. With a problem set, it logs an error and connects nothing.
        _ = new FrameworkAnalytics();
        game.Ads.RaiseImpression(impression);
        Assert.Empty(game.Analytics.Events);

        game.Analytics.Problem = null;
        _ = new FrameworkAnalytics();
        game.Ads.RaiseImpression(null);
        game.Ads.RaiseImpression(impression);

        // The null impression leaves neither an event nor an error. "Test" and "USD" are not part
        // of the impression and are added on the way.
        Assert.Equal(
            ["Test", "Network", "Instance", "video", "USD", 0.5], Assert.Single(game.Analytics.Named("ad_impression")).Values);
        Assert.Equal(["Could not resolve all analytics dependencies: Disabled"], game.Errors);
    });
}
