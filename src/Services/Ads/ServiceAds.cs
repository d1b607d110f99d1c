using Velmora.Analytics;

namespace Velmora.Services;

/// <summary>The game's door to the advertising network: rewarded videos, interstitials and the banner.</summary>
public partial class ServiceAds : ICoreService
{
    private const float RetrySeconds = 10;

    private bool _initialized;
    private Action<bool>? _videoCallback;
    private bool _isVideoShowing;
    private bool _isInterstitialNeeded;
    private Action? _interstitialCallback;

    public ServiceAds() : this(DataAssets.Load<AdMediationSettings>(nameof(AdMediationSettings)))
    {
    }

    internal ServiceAds(AdMediationSettings? settings)
    {
        if (settings == null)
            return;

        PersistentRoot.Instance.ApplicationPause += App.Ads.SetPaused;
        PersistentRoot.Instance.ApplicationQuit += OnQuit;
        App.Ads.Notified += OnNotified;
        App.Ads.Initialize(settings.ApplicationKey);
    }

    public bool RewardedVideoAvailability { get; private set; }

    /// <summary>A banner was asked for and is displayed once it has loaded.</summary>
    public bool IsBannerNeeded { get; private set; }

    /// <summary>
    /// Answers exactly once: true for an earned reward, false for a video that was closed early or could not be shown.
    /// While one video is showing, a request for another is answered with false.
    /// </summary>
    public void ShowVideo(Action<bool>? callback)
    {
        if (!_initialized || _isVideoShowing || !App.Ads.IsRewardedVideoAvailable)
        {
            callback.SafeRaise(false);
            return;
        }

        _isVideoShowing = true;
        _videoCallback = callback;
        App.Ads.ShowRewardedVideo();
    }

    public void PrepareInterstitial() => App.Ads.LoadInterstitial();

    /// <summary>Shows one as soon as it is ready and calls back when it closes. If none comes, there is no answer.</summary>
    public void ShowInterstitial(Action? callback = null)
    {
        if (!_initialized)
        {
            Log.Error("ServiceAds:: not initialized");
            return;
        }

        _isInterstitialNeeded = true;
        _interstitialCallback = callback;
        ShowInterstitialAgain();
    }

    public void ShowBanner()
    {
        IsBannerNeeded = true;
        LoadBannerAgain();
    }

    public void StopBanner()
    {
        IsBannerNeeded = false;
        App.Ads.DestroyBanner();
    }

    private static void LoadInterstitialAgain() => App.Ads.LoadInterstitial();

    private static void ShowInterstitialAgain()
    {
        if (App.Ads.IsInterstitialReady)
            App.Ads.ShowInterstitial();
    }

    private static void ImpressionSuccessEvent(AdImpression? impression)
    {
        if (impression != null)
        {
            FrameworkAnalytics.LogEventImpressionADSuccess(
                App.Ads.PlatformName, impression.Network, impression.InstanceName, impression.AdUnit,
                "USD", (float)(impression.Revenue ?? 0));
        }
    }

    private void LoadBannerAgain()
    {
        if (IsBannerNeeded)
            App.Ads.LoadBanner(adaptive: _initialized);
    }

    private void OnQuit()
    {
        App.Ads.Notified -= OnNotified;
        App.Ads.ImpressionReady -= ImpressionSuccessEvent;
    }
}
