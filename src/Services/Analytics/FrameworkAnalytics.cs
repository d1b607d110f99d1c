/*
 * Fans each framework event out to one static list of sinks, so callers need no instance. The list
 * starts empty, and constructing the service adds the remote sink to it. Sinks run in list order
 * on the caller's thread, and an exception from one keeps the event from those after it.
 */
using Velmora.Services;

namespace Velmora.Analytics;

/// <summary>Hands the framework's events to every sink. The game creates none, so there they go nowhere.</summary>
public class FrameworkAnalytics : ICoreService
{
    /// <summary>
    /// ForEach throws if the list is changed while an event is being passed on, so a sink must not
    /// add or remove sinks.
    /// </summary>
    public static readonly List<IFrameworkAnalytics> _coreAnalytics = [];

    public FrameworkAnalytics() => _coreAnalytics.Add(new FrameworkAnalyticsRemote());

    public static void LogEventPurchase(string transactionId, float productPrice, string productId, string transactionCurrency) =>
        _coreAnalytics.ForEach(sink => sink.LogEventPurchase(transactionId, productPrice, productId, transactionCurrency));

    public static void LogEventTutorialBegin() => _coreAnalytics.ForEach(sink => sink.LogEventTutorialBegin());

    public static void LogEventTutorialComplete() => _coreAnalytics.ForEach(sink => sink.LogEventTutorialComplete());

    public static void LogEventOpenScreen(string screenName) => _coreAnalytics.ForEach(sink => sink.LogEventOpenScreen(screenName));

    public static void LogEventImpressionADSuccess(
        string adPlatform, string adSource, string adUnitName, string adFormat, string currency, float value) =>
        _coreAnalytics.ForEach(
            sink => sink.LogEventImpressionADSuccess(adPlatform, adSource, adUnitName, adFormat, currency, value));
}
