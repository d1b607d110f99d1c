/*
 * Implements the analytics interface by turning each call into one log message, made of the
 * method's name and label:value pairs. It keeps no state, so events may come in any order.
 */
namespace Velmora.Analytics;

/// <summary>Writes each event to the log, at error level so that it stands out.</summary>
public class CoreAnalyticsEditor : IFrameworkAnalytics
{
    public void LogEventPurchase(string transactionId, float productPrice, string productId, string transactionCurrency) =>
        Log.Error($"Analytics::LogEventPurchase transactionId:{transactionId} productPrice:{productPrice} "
            + $"productId:{productId} transactionCurrency:{transactionCurrency}");

    /// <summary>
    /// With no arguments to add, the message is a constant, the same at each call.
    /// </summary>
    public void LogEventTutorialBegin() => Log.Error("Analytics::LogEventTutorialBegin");

    public void LogEventTutorialComplete() => Log.Error("Analytics::LogEventTutorialComplete");

    /// <summary>
    /// A null name joins as empty text, so the message then ends at the colon.
    /// </summary>
    public void LogEventOpenScreen(string screenName) => Log.Error("Analytics::LogEventOpenScreen screenName:" + screenName);

    public void LogEventImpressionADSuccess(
        string adPlatform, string adSource, string adUnitName, string adFormat, string currency, float value) =>
        Log.Error($"Analytics::LogEventImpressionADSuccess adPlatform:{adPlatform} adSource:{adSource} "
            + $"adFormat:{adFormat} currency:{currency} value:{value}");
}
