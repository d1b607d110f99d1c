/*
 * Turns the framework's events into named events with key and value pairs for App.Analytics. The
 * constructor begins the platform's start-up, whose callback sets the flag that Send checks before
 * it forwards anything. Nothing is queued, so a failed start leaves this sink silent.
 */
namespace Velmora.Analytics;

/// <summary>Passes events to the platform's sink. Those that come before it is ready are dropped.</summary>
public class FrameworkAnalyticsRemote : IFrameworkAnalytics
{
    private bool _initialized;

    public FrameworkAnalyticsRemote() => App.Analytics.Start(failure =>
    {
        _initialized = failure == null;
        if (!_initialized)
            Log.Error($"Could not resolve all analytics dependencies: {failure}");
    });

    public void LogEventPurchase(string transactionId, float productPrice, string productId, string transactionCurrency)
    {
        // Widening keeps the float's rounding: a price of 0.99f is sent as about 0.9900000095.
        double price = productPrice;
        Send("purchase",
            ("currency", transactionCurrency), ("transaction_id", transactionId),
            ("value", price), ("price", price), ("item_id", productId));
        // A second event carries the product in its name and has no parameters: "gems" gives
        // "purchase_gems".
        Send("purchase_" + productId);
    }

    public void LogEventTutorialBegin() => Send("tutorial_begin");

    public void LogEventTutorialComplete() => Send("tutorial_complete");

    public void LogEventOpenScreen(string screenName) =>
        Send("screen_view", ("screen_class", screenName), ("screen_name", screenName));

    public void LogEventImpressionADSuccess(
        string adPlatform, string adSource, string adUnitName, string adFormat, string currency, float value) =>
        Send("ad_impression",
            ("ad_platform", adPlatform), ("ad_source", adSource), ("ad_unit_name", adUnitName), ("ad_format", adFormat),
            ("currency", currency), ("value", (double)value));

    private void Send(string name, params (string Key, object Value)[] parameters)
    {
        if (_initialized)
            App.Analytics.LogEvent(name, parameters);
    }
}
