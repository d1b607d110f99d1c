/*
 * Fans each game event out to the sinks in a static list. Game code calls the static LogEvent
 * methods, which wrap the call in a lambda, and Dispatch runs it on every sink in turn.
 * Constructing the service registers the remote sink, announces the session and subscribes to the
 * root object's quit and periodic updates. Until then nothing has been registered here, so events
 * raised earlier miss the remote sink. The periodic update drives the play time marks.
 */
namespace DezeZudirov;

/// <summary>Passes what the player does on to every sink, and reports the play time every five minutes.</summary>
public sealed class ServiceAnalytics : ICoreService
{
    private const int PlaytimeStepMinutes = 5;

    /// <summary>
    /// The next mark to report, in minutes. It only moves forward, so each mark is reported once
    /// per instance.
    /// </summary>
    private int _nextPlaytimeMark = PlaytimeStepMinutes;

    public ServiceAnalytics()
    {
        // The sink has to be in the list before the session start is dispatched, or it would miss
        // that event. The list is static, so the service should be constructed once: a second
        // instance would add a second remote sink, and each event would then reach both.
        CoreAnalytics.Add(new CoreAnalyticsRemote());
        LogEventSessionStart();
        PersistentRoot.Instance.ApplicationQuit += LogEventSessionEnd;
        PersistentRoot.Instance.Updated30 += InstanceOnUpdated30;
    }

    /// <summary>The sinks, in the order in which they are called.</summary>
    public static List<ICoreAnalytics> CoreAnalytics { get; } = [];

    public static void LogEventPurchase(string transactionId, float productPrice, string productId, string transactionCurrency) =>
        Dispatch(sink => sink.LogEventPurchase(transactionId, productPrice, productId, transactionCurrency));

    public static void LogEventTutorialBegin() => Dispatch(sink => sink.LogEventTutorialBegin());

    public static void LogEventTutorialComplete() => Dispatch(sink => sink.LogEventTutorialComplete());

    public static void LogEventTutorialStep(int value) => Dispatch(sink => sink.LogEventTutorialStep(value));

    public static void LogEventLevelStart(StoryLevelModel value) => Dispatch(sink => sink.LogEventLevelStart(value));

    public static void LogEventLevelEnd(StoryLevelModel value, int steps, double milliseconds, int stars) =>
        Dispatch(sink => sink.LogEventLevelEnd(value, steps, milliseconds, stars));

    public static void LogEventLevelEndFailed(StoryLevelModel value) => Dispatch(sink => sink.LogEventLevelEndFailed(value));

    public static void LogEventFinishProlog() => Dispatch(sink => sink.LogEventFinishProlog());

    public static void LogEventUnlockBonsai(string value) => Dispatch(sink => sink.LogEventUnlockBonsai(value));

    public static void LogEventStoryPartReceive(int value) => Dispatch(sink => sink.LogEventStoryPartReceive(value));

    public static void LogEventStoryPartOpen(int value) => Dispatch(sink => sink.LogEventStoryPartOpen(value));

    public static void LogEventAngelReward(string p1, string p2, string select) =>
        Dispatch(sink => sink.LogEventAngelReward(p1, p2, select));

    public static void LogEventHeroLevelUp(string hero, int value) => Dispatch(sink => sink.LogEventHeroLevelUp(hero, value));

    public static void LogEventHeroPointUp(string hero, string value) =>
        Dispatch(sink => sink.LogEventHeroPointUp(hero, value));

    public static void LogEventHeroStarsUp(string hero, int value) => Dispatch(sink => sink.LogEventHeroStarsUp(hero, value));

    public static void LogEventNotEnoughRssTreasure() => Dispatch(sink => sink.LogEventNotEnoughRssTreasure());

    public static void LogEventNotEnoughRssShop() => Dispatch(sink => sink.LogEventNotEnoughRssShop());

    public static void LogEventNotEnoughRssGems(int value) => Dispatch(sink => sink.LogEventNotEnoughRssGems(value));

    public static void LogEventTreasury(string box, string openType) => Dispatch(sink => sink.LogEventTreasury(box, openType));

    public static void LogEventShopBuyEnergyAds() => Dispatch(sink => sink.LogEventShopBuyEnergyAds());

    public static void LogEventShopBuyEnergyGems() => Dispatch(sink => sink.LogEventShopBuyEnergyGems());

    public static void LogEventReviveAds() => Dispatch(sink => sink.LogEventReviveAds());

    public static void LogEventReviveGems() => Dispatch(sink => sink.LogEventReviveGems());

    public static void LogEventLoseAds() => Dispatch(sink => sink.LogEventLoseAds());

    public static void LogEventWinAds() => Dispatch(sink => sink.LogEventWinAds());

    public void LogEventSessionStart() => Dispatch(sink => sink.LogEventSessionStart());

    public void LogEventSessionEnd() => Dispatch(sink => sink.LogEventSessionEnd());

    private static void LogEventPlaytime(int minutes) => Dispatch(sink => sink.LogEventPlaytime(minutes));

    /// <summary>
    /// Runs synchronously on the caller's thread. An empty list does nothing, an exception from one
    /// sink keeps the event from those after it, and a sink must not change the list while it is
    /// being called, since ForEach then throws.
    /// </summary>
    private static void Dispatch(Action<ICoreAnalytics> send) => CoreAnalytics.ForEach(send);

    private void InstanceOnUpdated30()
    {
        // The elapsed time is divided by 60 to compare it with a mark in minutes: at 299 the first
        // mark is still ahead, at 300 it is reached.
        if (Time.UnscaledElapsed / 60 < _nextPlaytimeMark)
            return;

        // Reports the mark and not the exact time, so that event names stay on multiples of five.
        LogEventPlaytime(_nextPlaytimeMark);
        Log.Error($"Playtime_{_nextPlaytimeMark}");
        // Advances by one step per call. If the first check comes at 16 minutes, the marks 5, 10
        // and 15 go out on three successive updates, and none is skipped.
        _nextPlaytimeMark += PlaytimeStepMinutes;
    }
}
