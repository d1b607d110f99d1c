/*
 * Plays an advertising network by showing its own cards and banner and queueing every event as an
 * action. OnUpdate runs the queue in order, so listeners hear of a call only after it has
 * returned. Initialize must come first: until then rewarded videos, interstitial loads and banner
 * loads are answered with failure. An interstitial or a banner must also be loaded before it is
 * shown. Open puts up the card for all three kinds of advertisement, and while _card is set
 * rewarded videos and interstitials are refused.
 */
using static Velmora.Engine.AdNotification;

namespace Gridwalker.Desktop;

/// <summary>Stands in for an advertising network with cards of our own. Like a real one, it never answers inside a call.</summary>
internal sealed class HouseAds : Component, IAdNetwork
{
    private const string RewardNote = "Advertising/note_reward";
    private const string BreakNote = "Advertising/note_break";

    private readonly Queue<Action> _answers = [];
    private bool _isInitialized;
    private bool _isBannerCardOpen;
    /// <summary>
    /// Null while no banner is loaded, otherwise the width it was loaded for. DestroyBanner clears
    /// it, so a banner must be loaded again before the next DisplayBanner.
    /// </summary>
    private bool? _loadedBannerSpansScreen;
    private int _postersShown;
    private AdCard? _card;
    private AdBanner? _banner;

    public HouseAds() => Stage.Kept.Add(this);

    public event Action<AdNotification>? Notified;

    public event Action<AdImpression?>? ImpressionReady;

    public string PlatformName => "House";

    public bool IsRewardedVideoAvailable => _isInitialized && _card == null;

    public bool IsInterstitialReady { get; private set; }

    public void Initialize(string applicationKey)
    {
        _isInitialized = true;
        Notify(InitializationCompleted);
        Notify(RewardedVideoAvailable);
    }

    public void SetPaused(bool paused)
    {
        // Pausing while the banner's card is open is reported as the player leaving through the
        // advertisement. Resuming reports nothing.
        if (paused && _isBannerCardOpen)
            Notify(BannerLeftApplication);
    }

    /// <summary>An open card takes the back key for itself, so that the screen behind it stays where it is.</summary>
    public void FilterBackKey()
    {
        if (_card != null)
            _card.Skip();
        else
            Input.QueueBack();
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable)
        {
            Notify(RewardedVideoShowFailed);
            return;
        }

        Notify(RewardedVideoOpened);
        // The reward is queued ahead of the closing, so a listener knows by the closing event
        // whether one was earned. A skipped card queues the closing alone.
        Open(NextPoster("rewarded_video"), RewardNote, clicked: null, watched =>
        {
            if (watched)
                Notify(RewardedVideoRewarded);
            Notify(RewardedVideoClosed);
        });
    }

    public void LoadInterstitial()
    {
        if (!_isInitialized)
        {
            Notify(InterstitialLoadFailed);
            return;
        }

        // The flag turns true in the same queued action that tells the listeners, so one who polls
        // it and one who waits for the event learn of it in the same update.
        _answers.Enqueue(() =>
        {
            IsInterstitialReady = true;
            Notified?.Invoke(InterstitialReady);
        });
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady || _card != null)
        {
            Notify(InterstitialShowFailed);
            return;
        }

        // Spent as soon as it is shown: each interstitial needs a load of its own.
        IsInterstitialReady = false;
        Notify(InterstitialOpened);
        Notify(InterstitialShowSucceeded);
        Open(NextPoster("interstitial"), BreakNote, () => Notify(InterstitialClicked), _ => Notify(InterstitialClosed));
    }

    public void LoadBanner(bool adaptive)
    {
        _loadedBannerSpansScreen = _isInitialized ? adaptive : null;
        Notify(_isInitialized ? BannerLoaded : BannerLoadFailed);
    }

    public void DisplayBanner()
    {
        // A banner already up, or none loaded, makes this a silent no-op; no failure is queued.
        if (_banner != null || _loadedBannerSpansScreen is not { } spansScreen)
            return;

        var poster = NextPoster("banner");
        _banner = Stage.Kept.Add(new AdBanner(poster, spansScreen, () => OpenFromBanner(poster)));
    }

    public void DestroyBanner()
    {
        _banner?.Object.Destroy();
        (_banner, _loadedBannerSpansScreen) = (null, null);
    }

    protected override void OnUpdate()
    {
        // The count is taken once, so answers queued by a listener wait for the next update. With
        // three waiting, and one of them adding a fourth, three run now. Looping until the queue
        // was empty might never end if a listener asked again at each answer.
        for (var due = _answers.Count; due > 0; due--)
            Log.Guard(_answers.Dequeue());
    }

    private void Notify(AdNotification notification) => _answers.Enqueue(() => Notified?.Invoke(notification));

    /// <summary>Counts an impression of the poster whose turn it is.</summary>
    private Poster NextPoster(string adUnit)
    {
        // All kinds of advertisement share one counter: the first four turns give tea, school,
        // laundry and tea again.
        var poster = Poster.All[_postersShown++ % Poster.All.Length];
        _answers.Enqueue(() => ImpressionReady?.Invoke(new AdImpression(PlatformName, poster.Key, adUnit, Revenue: null)));
        return poster;
    }

    private void OpenFromBanner(Poster poster)
    {
        _isBannerCardOpen = true;
        Notify(BannerClicked);
        Notify(BannerScreenPresented);
        Open(poster, BreakNote, clicked: null, _ =>
        {
            _isBannerCardOpen = false;
            Notify(BannerScreenDismissed);
        });
    }

    private void Open(Poster poster, string noteTerm, Action? clicked, Action<bool> closed)
    {
        Notify(RewardedVideoUnavailable);
        _card = Stage.Kept.Add(new AdCard(poster, noteTerm, clicked, watched =>
        {
            // Cleared before availability is announced, so that a listener who shows the next
            // video on that event is not refused.
            _card = null;
            closed(watched);
            Notify(RewardedVideoAvailable);
        }));
    }
}
