/*
 * Translates each call of the analytics interface into one or two events with a fixed name and
 * typed parameters. The constructor starts the platform's analytics, and its callback sets the
 * flag that Send tests before passing anything on. Most methods go straight to Send; those whose
 * values are also wanted in the event name go through SendTwice. Suffix and Describe give the same
 * level identity in two forms, as text for a name and as parameters.
 */
namespace DezeZudirov;

/// <summary>Turns the game's events into the named events of the platform's sink. Until that is ready they are dropped.</summary>
public sealed class CoreAnalyticsRemote : ICoreAnalytics
{
    /// <summary>
    /// Stays false until the start callback reports no problem, and goes back to false if it ever
    /// reports one.
    /// </summary>
    private bool _initialized;

    /// <summary>
    /// A null problem means success. After a failure the object remains usable, but its events go
    /// nowhere.
    /// </summary>
    public CoreAnalyticsRemote() => App.Analytics.Start(problem =>
    {
        _initialized = problem is null;
        if (!_initialized)
            Log.Error($"Could not resolve all analytics dependencies: {problem}");
    });

    public void LogEventPurchase(string transactionId, float productPrice, string productId, string transactionCurrency) =>
        Send("purchase", ("productID", productId));

    public void LogEventTutorialBegin() => Send("tutorial_begin");

    public void LogEventTutorialComplete() => Send("tutorial_complete");

    /// <summary>
    /// Step 3 gives "tutorial_step" with step = 3, then a bare "tutorial_step_3".
    /// </summary>
    public void LogEventTutorialStep(int value) => SendTwice("tutorial_step", $"_{value}", ("step", (long)value));

    public void LogEventLevelStart(StoryLevelModel value) => SendTwice("level_start", Suffix(value), Describe(value));

    /// <summary>
    /// The level's own parameters come first, followed by the result; whole numbers are widened to
    /// long, while the milliseconds stay a double.
    /// </summary>
    public void LogEventLevelEnd(StoryLevelModel value, int steps, double milliseconds, int stars) =>
        SendTwice("level_end", Suffix(value),
            [.. Describe(value), ("steps", (long)steps), ("milliseconds", milliseconds), ("stars", (long)stars)]);

    /// <summary>
    /// Sent once, with the level only in the name: there is no plain "level_end_fail" event to
    /// filter by parameter.
    /// </summary>
    public void LogEventLevelEndFailed(StoryLevelModel value) => Send("level_end_fail" + Suffix(value));

    public void LogEventFinishProlog() => Send("finish_prolog");

    public void LogEventUnlockBonsai(string value) => SendTwice("unlock_bonsai", $"_{value}", ("bonsai", value));

    public void LogEventStoryPartReceive(int value) => Send("story_part_receive", ("story_part", (long)value));

    public void LogEventStoryPartOpen(int value) => Send("story_part_open", ("story_part", (long)value));

    public void LogEventAngelReward(string p1, string p2, string select) =>
        Send("angel_reward", ("p1", p1), ("p2", p2), ("choose", select));

    public void LogEventHeroLevelUp(string hero, int value) => Send("hero_level_up", ("hero", hero), ("level", (long)value));

    public void LogEventHeroPointUp(string hero, string value) =>
        SendTwice("hero_point_up", $"_{value}", ("hero", hero), ("point", value));

    public void LogEventHeroStarsUp(string hero, int value) => Send("hero_stars_up", ("hero", hero), ("stars", (long)value));

    public void LogEventNotEnoughRssTreasure() => Send("ne_rss_treasure");

    public void LogEventNotEnoughRssShop() => Send("ne_rss_shop");

    public void LogEventNotEnoughRssGems(int value) => SendTwice("ne_rss_gems", "", ("gems", (long)value));

    /// <summary>
    /// For the silver chest the box is "TreasurySilver", so the second name starts with
    /// "treasury_TreasurySilver_" and ends with the way it was opened.
    /// </summary>
    public void LogEventTreasury(string box, string openType) =>
        SendTwice("treasury", $"_{box}_{openType}", ("box", box), ("type", openType));

    public void LogEventShopBuyEnergyAds() => Send("shop_buy_energy_ads");

    public void LogEventShopBuyEnergyGems() => Send("shop_buy_energy_gems");

    public void LogEventReviveAds() => Send("revive_ads");

    public void LogEventReviveGems() => Send("revive_gems");

    public void LogEventLoseAds() => Send("lose_ads");

    public void LogEventWinAds() => Send("win_ads");

    // Starting and quitting the game are not events of their own.
    public void LogEventSessionStart()
    {
    }

    public void LogEventSessionEnd()
    {
    }

    /// <summary>
    /// The amount is part of the name and not a parameter, so each mark is an event of its own:
    /// Playtime_5, Playtime_10 and so on.
    /// </summary>
    public void LogEventPlaytime(int amount) => Send($"Playtime_{amount}");

    /// <summary>
    /// Chapter 2, level 7 of a story S gives "_S_2_7". The level must have its chapter and story
    /// set: the text is built before Send tests readiness, so a null here throws even while events
    /// are being dropped.
    /// </summary>
    private static string Suffix(StoryLevelModel level) =>
        $"_{level.StoryChapter.Story.eStory}_{level.StoryChapter.Chapter}_{level.Level}";

    /// <summary>
    /// The casts to long matter because the values are boxed as object, and the sink would
    /// otherwise receive an int.
    /// </summary>
    private static (string, object)[] Describe(StoryLevelModel level) =>
    [
        ("story", level.StoryChapter.Story.eStory.ToString()),
        ("chapter", (long)level.StoryChapter.Chapter),
        ("level", (long)level.Level),
    ];

    /// <summary>Sends the event, then a bare one with its values in the name, for reports that count by name alone.</summary>
    private void SendTwice(string name, string suffix, params (string, object)[] parameters)
    {
        Send(name, parameters);
        Send(name + suffix);
    }

    /// <summary>
    /// A dropped event is not queued, so what happens before the start callback is not sent later.
    /// </summary>
    private void Send(string name, params (string, object)[] parameters)
    {
        if (_initialized)
            App.Analytics.LogEvent(name, parameters);
    }
}
