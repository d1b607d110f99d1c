/*
 * Looks up fixed terms through Localization each time a property is read, so callers should read
 * again after a language change instead of keeping the text.
 */
using CORE;

namespace Velmora.Services;

/// <summary>The framework's own texts. Nothing is cached, so a change of language shows at the next read.</summary>
public static class UtilityLanguage
{
    private const string GeneralSource = "General";

    public static string GetTermsLink => Localization.Translate("General/general_terms_link");

    public static string GetPrivacyLink => Localization.Translate("General/general_privacy_link");

    public static string GetCreditsLink => Localization.Translate("General/general_credits_link");

    public static string SaveFailed => Localization.Translate("Popups/save_failed");

    /// <summary>The current language's name for itself.</summary>
    public static string GetLocalizedLanguage => Localization.Translate("Localization/language_" + Localization.Language);

    /// <summary>
    /// Builds a new object with seven lookups at each read, so a change made to one result does not
    /// reach the next. It fits the optional last parameter of CoreUtilits.CovertTimeFromSecond,
    /// replacing the English unit texts used there by default.
    /// </summary>
    public static TimeValuesString TimeValuesString => new()
    {
        None = Localization.Translate("Timers/timers_none"),
        D = Localization.Translate("Timers/timers_d"),
        H = Localization.Translate("Timers/timers_h"),
        M = Localization.Translate("Timers/timers_m"),
        S = Localization.Translate("Timers/timers_s"),
        MS = Localization.Translate("Timers/timers_ms"),
        Delimeter = Localization.Translate("Timers/timers_delimeter"),
    };

    /// <summary>
    /// The translation is a format string in which {0} marks the place of the time.
    /// </summary>
    public static string TimerLostUpper(string time) => string.Format(Localization.Translate("Timers/timers_lost_upper"), time);

    /// <summary>
    /// Appends by assigning a new collection. There is no check for an existing entry, so a second
    /// call adds the source again.
    /// </summary>
    public static void AddGeneralSource() => Localization.Sources = [.. Localization.Sources, GeneralSource];
}
