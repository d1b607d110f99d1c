namespace Velmora.Services.Sheets;

/// <summary>The spreadsheet pages that the developer tools know, and where to fetch them.</summary>
public class GoogleSheets
{
    public const string Template = "/spreadsheets/export?format=csv&id={0}&gid={1}";
    public const string TAG = "GoogleSheets::";

    private static GoogleSheets? cachedInstance;

    /// <summary>Scheme and host of the spreadsheet service. Until it is set, every load fails.</summary>
    public string Host = "";

    public List<GoogleSheetPage> Pages = [];

    public static GoogleSheets Instance =>
        cachedInstance ??= DataAssets.Load<GoogleSheets>(nameof(GoogleSheets)) ?? CreateDefault();

    internal string AddressOf(GoogleSheetPage page) =>
        Host.TrimEnd('/') + string.Format(Template, Uri.EscapeDataString(page.SheetID), Uri.EscapeDataString(page.PageID));

    private static GoogleSheets CreateDefault()
    {
        Log.Warning("No instance of GoogleSheets found, using default values");
        return new GoogleSheets();
    }
}
