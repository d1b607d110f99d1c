/*
 * Lets FrameworkAnalytics treat its sinks alike; the methods return nothing, so a sink that drops
 * an event cannot tell the caller.
 */
namespace Velmora.Analytics;

/// <summary>A receiver of the framework's own events.</summary>
public interface IFrameworkAnalytics
{
    void LogEventPurchase(string transactionId, float productPrice, string productId, string transactionCurrency);

    void LogEventTutorialBegin();

    void LogEventTutorialComplete();

    void LogEventOpenScreen(string screenName);

    void LogEventImpressionADSuccess(
        string adPlatform, string adSource, string adUnitName, string adFormat, string currency, float value);
}
