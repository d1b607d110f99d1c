/*
 * Names what IAdNetwork.Notified can report about start-up, rewarded videos, interstitials and
 * banners. A value carries no details, so a listener to a failure learns its kind but not its
 * cause.
 */
namespace Velmora.Engine;

public enum AdNotification
{
    InitializationCompleted,
    RewardedVideoOpened,
    RewardedVideoClosed,
    RewardedVideoAvailable,
    RewardedVideoUnavailable,

    /// <summary>Comes before <see cref="RewardedVideoClosed"/>.</summary>
    RewardedVideoRewarded,
    RewardedVideoShowFailed,
    InterstitialReady,
    InterstitialLoadFailed,
    InterstitialShowSucceeded,
    InterstitialShowFailed,
    InterstitialClicked,
    InterstitialOpened,
    InterstitialClosed,
    BannerLoaded,
    BannerLoadFailed,
    BannerClicked,
    BannerScreenPresented,
    BannerScreenDismissed,
    BannerLeftApplication,
}
