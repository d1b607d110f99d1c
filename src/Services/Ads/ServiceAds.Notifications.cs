/*
 * Turns the ad network's notifications into state changes, answers to waiting callers and delayed
 * retries. OnNotified is the way in: until initialization completes it drops all other
 * notifications, and from then on HandlerOf picks the handler. The flags and callbacks are shared
 * with the show and stop methods, which set them for the handlers here to read and clear.
 */
namespace Velmora.Services;

public partial class ServiceAds
{
    private void OnNotified(AdNotification notification)
    {
        // A repeated InitializationCompleted lands in this branch, where HandlerOf gives null, so
        // ImpressionReady is not subscribed twice.
        if (_initialized)
            HandlerOf(notification).SafeRaise();
        else if (notification == AdNotification.InitializationCompleted)
            SdkInitializationCompletedEvent();
    }

    // Openings, clicks and the banner's comings and goings call for nothing.
    private Action? HandlerOf(AdNotification notification) => notification switch
    {
        AdNotification.RewardedVideoAvailable => RewardedVideoAdAvailableEvent,
        AdNotification.RewardedVideoUnavailable => RewardedVideoAdUnavailableEvent,
        AdNotification.RewardedVideoRewarded => RewardedVideoAdRewardedEvent,
        AdNotification.RewardedVideoClosed or AdNotification.RewardedVideoShowFailed => RewardedVideoAdClosedEvent,
        AdNotification.InterstitialReady => InterstitialAdReadyEvent,
        AdNotification.InterstitialLoadFailed => InterstitialAdLoadFailedEvent,
        AdNotification.InterstitialShowFailed => InterstitialAdShowFailedEvent,
        AdNotification.InterstitialClosed => InterstitialAdClosedEvent,
        AdNotification.BannerLoaded => BannerAdLoadedEvent,
        AdNotification.BannerLoadFailed => BannerAdLoadFailedEvent,
        _ => null,
    };

    private void SdkInitializationCompletedEvent()
    {
        _initialized = true;
        App.Ads.ImpressionReady += ImpressionSuccessEvent;
    }

    private void RewardedVideoAdAvailableEvent() => RewardedVideoAvailability = true;

    private void RewardedVideoAdUnavailableEvent() => RewardedVideoAvailability = false;

    private void RewardedVideoAdRewardedEvent() => AnswerVideo(true);

    private void RewardedVideoAdClosedEvent()
    {
        // Cleared before the answer, so that a callback told false can ask for another video at
        // once.
        _isVideoShowing = false;
        AnswerVideo(false);
    }

    /// <summary>
    /// Taking and clearing the callback in one step keeps the answer single: after a reward has
    /// answered true, the closing finds null.
    /// </summary>
    private void AnswerVideo(bool rewarded) => Interlocked.Exchange(ref _videoCallback, null).SafeRaise(rewarded);

    private void InterstitialAdReadyEvent()
    {
        if (_isInterstitialNeeded)
            App.Ads.ShowInterstitial();
    }

    private void InterstitialAdLoadFailedEvent()
    {
        _isInterstitialNeeded = false;
        // This only loads. With the flag down, the ad that becomes ready waits for the next
        // ShowInterstitial.
        PersistentRoot.Delay(LoadInterstitialAgain, RetrySeconds);
    }

    private void InterstitialAdShowFailedEvent()
    {
        _isInterstitialNeeded = false;
        PersistentRoot.Delay(ShowInterstitialAgain, RetrySeconds);
    }

    private void InterstitialAdClosedEvent()
    {
        _isInterstitialNeeded = false;
        Interlocked.Exchange(ref _interstitialCallback, null).SafeRaise();
    }

    private void BannerAdLoadedEvent()
    {
        // StopBanner may have been called during the load; the banner that arrives is then
        // destroyed instead of displayed.
        if (!IsBannerNeeded)
        {
            StopBanner();
            return;
        }

        App.Ads.DisplayBanner();
        IsBannerNeeded = false;
    }

    private void BannerAdLoadFailedEvent()
    {
        // LoadBannerAgain checks the flag once more after the delay, so a StopBanner in between
        // ends the retries.
        if (IsBannerNeeded)
            PersistentRoot.Delay(LoadBannerAgain, RetrySeconds);
    }
}
