/*
 * Stores display settings for each page in the application's preferences. Each setting is a pair
 * of overloads, one reading and one writing, that meet in the same key built from a prefix and the
 * page's two identifiers. Writers save at once, so no separate save is needed.
 */
namespace Velmora.Services.Sheets;

/// <summary>How a developer likes to see a page, kept in the preferences.</summary>
public static class GoogleSheetPageExtension
{
    private const string ShowPrefix = "ShowPage_";
    private const string AsTextPrefix = "ShowPageAsText_";
    private const string NamePrefix = "PageName_";

    public static bool ShowPage(this GoogleSheetPage page) => GetFlag(Key(ShowPrefix, page));

    public static void ShowPage(this GoogleSheetPage page, bool value) => SetFlag(Key(ShowPrefix, page), value);

    public static bool ShowPageAsText(this GoogleSheetPage page) => GetFlag(Key(AsTextPrefix, page));

    public static void ShowPageAsText(this GoogleSheetPage page, bool value) => SetFlag(Key(AsTextPrefix, page), value);

    /// <summary>
    /// Independent of the page's field of the same name, which is neither read nor written here.
    /// </summary>
    public static string PageName(this GoogleSheetPage page) => App.Preferences.GetString(Key(NamePrefix, page), "GoogleSheetPage");

    public static void PageName(this GoogleSheetPage page, string value)
    {
        App.Preferences.SetString(Key(NamePrefix, page), value);
        App.Preferences.Save();
    }

    /// <summary>
    /// Sheet "abc" with page "0" gives "ShowPage_abc0". Changing a prefix or an identifier leaves
    /// the stored values behind under the old key.
    /// </summary>
    private static string Key(string prefix, GoogleSheetPage page) => prefix + page.SheetID + page.PageID;

    /// <summary>
    /// Only a stored 1 reads as true, matching what SetFlag writes.
    /// </summary>
    private static bool GetFlag(string key) => App.Preferences.GetInt(key) == 1;

    private static void SetFlag(string key, bool value)
    {
        App.Preferences.SetInt(key, value ? 1 : 0);
        App.Preferences.Save();
    }
}
