/*
 * Declares one method per game event, so that ServiceAnalytics can pass the same call to each sink
 * without knowing what becomes of it. A new event needs a method here, one in every implementer
 * and a forwarder in ServiceAnalytics.
 */
namespace DezeZudirov;

/// <summary>A receiver of the game's analytics events.</summary>
public interface ICoreAnalytics
{
    void LogEventPurchase(string transactionId, float productPrice, string productId, string transactionCurrency);

    void LogEventTutorialBegin();

    void LogEventTutorialComplete();

    void LogEventTutorialStep(int value);

    void LogEventLevelStart(StoryLevelModel value);

    void LogEventLevelEnd(StoryLevelModel value, int steps, double milliseconds, int stars);

    void LogEventLevelEndFailed(StoryLevelModel value);

    void LogEventFinishProlog();

    void LogEventUnlockBonsai(string value);

    void LogEventStoryPartReceive(int value);

    void LogEventStoryPartOpen(int value);

    void LogEventAngelReward(string p1, string p2, string select);

    void LogEventHeroLevelUp(string hero, int value);

    void LogEventHeroPointUp(string hero, string value);

    void LogEventHeroStarsUp(string hero, int value);

    void LogEventNotEnoughRssTreasure();

    void LogEventNotEnoughRssShop();

    void LogEventNotEnoughRssGems(int value);

    void LogEventTreasury(string box, string openType);

    void LogEventShopBuyEnergyAds();

    void LogEventShopBuyEnergyGems();

    void LogEventReviveAds();

    void LogEventReviveGems();

    void LogEventLoseAds();

    void LogEventWinAds();

    /// <summary>
    /// Called while ServiceAnalytics is being constructed, so a sink added to the list afterwards
    /// does not receive it.
    /// </summary>
    void LogEventSessionStart();

    /// <summary>
    /// Called when the application's quit event is raised.
    /// </summary>
    void LogEventSessionEnd();

    /// <summary>
    /// The amount is the mark reached, in minutes: 5, 10, 15 and so on.
    /// </summary>
    void LogEventPlaytime(int amount);
}
