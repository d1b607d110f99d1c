/*
 * Queues a scripted answer for each call the game makes and hands the answers over later through
 * the Notified event. A test sets Video, Interstitial and Banner first, since the outcome is read
 * at the moment of the call. Every IAdNetwork method goes through Answer, which logs its name and
 * fills the queue, and Deliver empties that queue through Raise. A test may also call Raise
 * itself, to continue an ad that StaysOpen left open.
 */
using static Velmora.Engine.AdNotification;

namespace Gridwalker.Harness;

/// <summary>Plays out scripted outcomes. Like a real network it never answers inside a call, but before the next frame.</summary>
public sealed class TestAdNetwork : IAdNetwork
{
    private readonly Queue<AdNotification> _pending = [];
    private bool _isInitialized;

    public event Action<AdNotification>? Notified;

    public event Action<AdImpression?>? ImpressionReady;

    public AdOutcome Video { get; set; }

    public AdOutcome Interstitial { get; set; }

    public AdOutcome Banner { get; set; }

    /// <summary>The names of the methods that the game has called, in order.</summary>
    public List<string> Calls { get; } = [];

    public string PlatformName => "Test";

    /// <summary>A call has been made whose answer comes with the next frame.</summary>
    public bool HasPending => _pending.Count > 0;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Depends on both the script and the delivery of InitializationCompleted, so it is still false
    /// right after Initialize returns.
    /// </summary>
    public bool IsRewardedVideoAvailable => _isInitialized && Video != AdOutcome.Unavailable;

    public bool IsInterstitialReady { get; private set; }

    public void Initialize(string applicationKey) => Answer(
        nameof(Initialize), InitializationCompleted,
        Video == AdOutcome.Unavailable ? RewardedVideoUnavailable : RewardedVideoAvailable);

    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        Answer(nameof(SetPaused));
    }

    /// <summary>
    /// The order of the notifications is what the game sees: a reward arrives between opening and
    /// closing. ShowFails and Unavailable share the last arm, so showing an unavailable video fails
    /// without opening.
    /// </summary>
    public void ShowRewardedVideo() => Answer(nameof(ShowRewardedVideo), Video switch
    {
        AdOutcome.Watched => [RewardedVideoOpened, RewardedVideoRewarded, RewardedVideoClosed],
        AdOutcome.Skipped => [RewardedVideoOpened, RewardedVideoClosed],
        AdOutcome.StaysOpen => [RewardedVideoOpened],
        _ => [RewardedVideoShowFailed],
    });

    public void LoadInterstitial() =>
        Answer(nameof(LoadInterstitial), Interstitial == AdOutcome.Unavailable ? InterstitialLoadFailed : InterstitialReady);

    public void ShowInterstitial()
    {
        // Readiness ends with the call itself, before any answer is delivered, so a second show
        // needs another load.
        IsInterstitialReady = false;
        Answer(nameof(ShowInterstitial), Interstitial switch
        {
            AdOutcome.Watched or AdOutcome.Skipped => [InterstitialOpened, InterstitialShowSucceeded, InterstitialClosed],
            AdOutcome.StaysOpen => [InterstitialOpened, InterstitialShowSucceeded],
            _ => [InterstitialShowFailed],
        });
    }

    public void LoadBanner(bool adaptive) =>
        Answer(nameof(LoadBanner), Banner == AdOutcome.Unavailable ? BannerLoadFailed : BannerLoaded);

    public void DisplayBanner() => Answer(nameof(DisplayBanner));

    public void DestroyBanner() => Answer(nameof(DestroyBanner));

    /// <summary>Notifies the game at once.</summary>
    public void Raise(AdNotification notification)
    {
        // Both flags are set before the event goes out, so a handler that asks for readiness
        // already sees the new state.
        _isInitialized |= notification == InitializationCompleted;
        IsInterstitialReady |= notification == InterstitialReady;
        Notified?.Invoke(notification);
    }

    public void RaiseImpression(AdImpression? impression) => ImpressionReady?.Invoke(impression);

    internal void Deliver()
    {
        // The count is taken once. Calls that handlers make during delivery queue their answers
        // behind it, and those wait for the next Deliver.
        for (var due = _pending.Count; due > 0; due--)
            Raise(_pending.Dequeue());
    }

    private void Answer(string call, params AdNotification[] notifications)
    {
        Calls.Add(call);
        foreach (var notification in notifications)
            _pending.Enqueue(notification);
    }
}
