/*
 * Plays the built-in ads in a headless game and compares the notifications they raise, in order,
 * with a full expected list. Started supplies a running ad service and the list that collects
 * them; each test then drives the game by taps, steps and waits. Time limits are checked from both
 * sides of the five seconds a video needs.
 */
using Gridwalker.Harness;
using static Velmora.Engine.AdNotification;

namespace Gridwalker.Desktop.Tests;

public class HouseAdsTests
{
    [Fact]
    public void A_video_pays_after_five_seconds_and_holds_the_game_meanwhile() => Headless.Run(game =>
    {
        var (ads, heard) = Started(game);
        Stage.Spawn(new Canvas(1000).With(new Button().Named("Behind").Stretched()));
        var impressions = 0;
        ads.ImpressionReady += _ => impressions++;
        var gameTime = Time.Elapsed;

        ads.ShowRewardedVideo();
        // Notifications come on a later step, not from within the call.
        Assert.Empty(heard);
        Assert.False(game.CanTap("Behind"));
        // The ad must still end on time with its animations gone, so its countdown may not hang on
        // a tween.
        Tween.KillAll();

        Assert.Equal(5f, game.WaitUntil(() => !game.Shows<AdCard>()), tolerance: 0.05f);
        // Game time has stood still while the card was up; after the tap it must run again.
        Assert.Equal(gameTime, Time.Elapsed);
        game.Tap("Behind");
        Assert.True(Time.Elapsed > gameTime);
        Assert.Equal(
            [RewardedVideoOpened, RewardedVideoUnavailable, RewardedVideoRewarded, RewardedVideoClosed, RewardedVideoAvailable],
            heard);
        Assert.Equal(1, impressions);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_closed_early_pays_nothing(bool byBackKey) => Headless.Run(game =>
    {
        var (ads, heard) = Started(game);
        ads.ShowRewardedVideo();
        // Half a second short of the reward.
        game.Wait(4.5f);

        if (byBackKey)
            ads.FilterBackKey();
        else
            game.Tap("AdCard/Close");
        game.Step();
        // The ad uses up the back press, so the game behind must not see it too.
        Assert.False(Input.BackPressed);
        // Long enough for a countdown that was left running to pay out by mistake.
        game.Wait(6f);

        Assert.Equal([RewardedVideoOpened, RewardedVideoUnavailable, RewardedVideoClosed, RewardedVideoAvailable], heard);
        ads.FilterBackKey();
        game.Step();
        Assert.True(Input.BackPressed);
    });

    [Fact]
    public void An_interstitial_needs_a_load_and_a_free_screen() => Headless.Run(game =>
    {
        var (ads, heard) = Started(game);

        // Nothing is loaded yet, so this gives the first failure in the list; the video asked for
        // while the interstitial is open gives the second.
        ads.ShowInterstitial();
        ads.LoadInterstitial();
        game.Step();
        ads.ShowInterstitial();
        ads.ShowRewardedVideo();
        game.Tap("AdCard/Picture");
        game.Wait(6f);

        Assert.Equal(
            [
                InterstitialShowFailed, InterstitialReady, InterstitialOpened, InterstitialShowSucceeded, RewardedVideoUnavailable,
                RewardedVideoShowFailed, InterstitialClicked, InterstitialClosed, RewardedVideoAvailable,
            ],
            heard);
        // One load serves one showing.
        Assert.False(ads.IsInterstitialReady);
    });

    private static (HouseAds, List<AdNotification>) Started(GameDriver game)
    {
        var ads = new HouseAds();
        ads.Initialize("key");
        game.Step();
        List<AdNotification> heard = [];
        // Listening starts after the first step, which keeps start-up notifications out of the
        // lists.
        ads.Notified += heard.Add;
        return (ads, heard);
    }
}
