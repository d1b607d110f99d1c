namespace Velmora.Engine;

/// <summary>An advertising network. Notifications come on the main thread.</summary>
public interface IAdNetwork
{
    event Action<AdNotification>? Notified;

    event Action<AdImpression?>? ImpressionReady;

    string PlatformName { get; }

    bool IsRewardedVideoAvailable { get; }

    bool IsInterstitialReady { get; }

    void Initialize(string applicationKey);

    void SetPaused(bool paused);

    void ShowRewardedVideo();

    void LoadInterstitial();

    void ShowInterstitial();

    /// <summary>Loads a banner for the bottom of the screen; an adaptive one spans its width.</summary>
    void LoadBanner(bool adaptive);

    void DisplayBanner();

    void DestroyBanner();
}
