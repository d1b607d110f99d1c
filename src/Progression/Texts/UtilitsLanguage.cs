/*
 * Gives each text of the game a named property, so that callers never handle the lookup keys
 * themselves. A property holds no state: every read passes its fixed key to Translate again, so
 * the properties can be read in any order, and a caller that keeps the string keeps the old
 * language. Where a summary lists {0} or {1}, only the key goes to Translate, so filling in the
 * value is left to the caller. Keys are plain strings, so a misspelt one still compiles.
 */
using static Velmora.Engine.Localization;

namespace DezeZudirov;

/// <summary>The game's texts in the current language. Nothing is cached, so a change of language shows at the next ask.</summary>
public static partial class UtilitsLanguage
{
    /// <summary>{0}: stars held and needed, as "7/24".</summary>
    public static string PopupUnlockDailyMissions => Translate("DailyMissions/unlock_daily_missions");

    /// <summary>{0}: the time left.</summary>
    public static string DailyMissionsTimer => Translate("DailyMissions/dm_timer");

    /// <summary>{0}: minutes to a point of energy.</summary>
    public static string NEEDesc => Translate("NotEnoughEnergy/nee_need_rss");

    /// <summary>{0}: the energy on sale.</summary>
    public static string NEEDescBuy => Translate("NotEnoughEnergy/nee_or_buy");

    public static string NEESuccess => Translate("NotEnoughEnergy/nee_need_success");

    public static string NEEError => Translate("NotEnoughEnergy/nee_need_error");

    /// <summary>
    /// The section in this key is "Revive popup", with a space and a small p, while other sections
    /// read "Lose Screen" or "DailyMissions". Copy the section exactly when adding a term beside
    /// it.
    /// </summary>
    public static string ReviveAdsError => Translate("Revive popup/revive_ads_error");

    public static string ReviveAdsSuccess => Translate("Revive popup/revive_ads_success");

    public static string ReviveGemsError => Translate("Revive popup/revive_gems_error");

    public static string ReviveGemsSuccess => Translate("Revive popup/revive_gems_success");

    /// <summary>
    /// The lose and win screens each have their own term for missing energy, so a change to one
    /// wording leaves the other as it was.
    /// </summary>
    public static string LoseScreenNotEnoughEnergy => Translate("Lose Screen/ls_not_enough_energy");

    public static string LoseScreenAdsSuccess => Translate("Lose Screen/ls_ads_success");

    public static string LoseScreenAdsError => Translate("Lose Screen/ls_ads_error");

    public static string WinScreenNotEnoughEnergy => Translate("Win Screen/win_not_enough_energy");

    public static string WinScreenAdsSuccess => Translate("Win Screen/win_ads_success");

    public static string WinScreenAdsError => Translate("Win Screen/win_ads_error");

    /// <summary>{0}: the time left.</summary>
    public static string TreasuryAdsTimer => Translate("Treasury Screen/tr_ads_timer");

    /// <summary>
    /// The key says only tr_ads_error, without the "popup" of the property's name; search the texts
    /// by key.
    /// </summary>
    public static string TreasuryAdsPopupError => Translate("Treasury Screen/tr_ads_error");

    public static string TreasuryAdsPopupInfo => Translate("Treasury Screen/tr_ads_info");

    public static string TreasuryAdsAvailable => Translate("Treasury Screen/tr_ads_available");

    /// <summary>{0}: chests left today, as "3/4"; {1}: the time left.</summary>
    public static string TreasurySilverTimer => Translate("Treasury Screen/tr_silver_timer");

    /// <summary>{0}: chests left today, as "3/4".</summary>
    public static string TreasurySilverTimerShort => Translate("Treasury Screen/tr_silver_timer_short");

    /// <summary>
    /// A term of its own beside the two running-timer texts, which take the chests left as {0}.
    /// </summary>
    public static string TreasurySilverTimerEnd => Translate("Treasury Screen/tr_silver_timer_end");

    /// <summary>{0}: the time left.</summary>
    public static string TreasuryGoldTimer => Translate("Treasury Screen/tr_gold_timer");

    public static string TreasuryGoldTimerEnd => Translate("Treasury Screen/tr_gold_timer_end");

    public static string Gramps => Translate("FTUE/ftue_gramps");

    public static string WhoCallMe => Translate("FTUE/ftue_who_call_me");

    public static string WhereAreYou => Translate("FTUE/ftue_where_are_you");

    public static string Yahoo => Translate("FTUE/ftue_yahoo");

    /// <summary>
    /// Kept in the FTUE section, unlike PopupUnlockDailyMissions, whose key lies in the section of
    /// its own feature.
    /// </summary>
    public static string PopupUnlockMistyForestPopup => Translate("FTUE/unlock_misty_forest");

    /// <summary>
    /// The term begins with kestie_, not with ftue_ as most of its neighbours do, so a search by
    /// that prefix misses it.
    /// </summary>
    public static string Wow => Translate("FTUE/kestie_wow");

    public static string TapToOpenMist => Translate("FTUE/ftue_kestie_tap_on_mist");

    /// <summary>{0}: the story's name.</summary>
    public static string NewStoryNameLabel => Translate("New Story Screen/nss_story_label");

    public static string ExitQuestion => Translate("General/game_exit_ask");

    public static string ShopADsSuccess => Translate("Shop Screen/shop_ads_success");

    public static string ShopADsError => Translate("Shop Screen/shop_ads_error");

    /// <summary>
    /// The mail's address, subject and body are looked up like any other text, so they can differ
    /// from one language to the next.
    /// </summary>
    public static string SettingsMail => Translate("Settings Screen/set_social_support_mail");

    public static string SettingsMailSubject => Translate("Settings Screen/set_social_support_subject");

    /// <summary>
    /// The body is split over four terms, each looked up separately; whoever writes the mail puts
    /// them together in order.
    /// </summary>
    public static string SettingsMailBody1 => Translate("Settings Screen/set_social_support_body_1");

    public static string SettingsMailBody2 => Translate("Settings Screen/set_social_support_body_2");

    public static string SettingsMailBody3 => Translate("Settings Screen/set_social_support_body_3");

    public static string SettingsMailBody4 => Translate("Settings Screen/set_social_support_body_4");

    /// <summary>
    /// The link itself is the translated text, so a new target is entered in the language data and
    /// needs no change here.
    /// </summary>
    public static string SettingsFBLand => Translate("Settings Screen/set_social_fb_land_link");

    public static string SettingsRedditLand => Translate("Settings Screen/set_social_reddit_land_link");

    public static string SettingsTwitterKestie => Translate("Settings Screen/set_social_twitter_kestie_link");

    public static string SettingsDiscord => Translate("Settings Screen/set_social_discord_community_link");
}
