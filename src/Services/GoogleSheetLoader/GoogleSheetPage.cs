using System.Globalization;

namespace Velmora.Services.Sheets;

/// <summary>One tab of a spreadsheet. Rows accumulate over loads until <see cref="Clear"/>.</summary>
public class GoogleSheetPage
{
    public string PageName = "";
    public string SheetID = "";
    public string PageID = "";

    /// <summary>Whether the last load succeeded.</summary>
    public bool Loaded;

    public string DateUpdate = "";

    /// <summary>What the last load brought: the page, or the error's text.</summary>
    public string Text = "";

    public List<GoogleSheetRow> Table = [];

    public void Load(Action<GoogleSheetPage> onLoaded) => GoogleSheetRuntimeLoader.Instance.LoadPage(this, (text, result) =>
    {
        LoadedPage(text, result);
        onLoaded(this);
    });

    public void LoadPageAgain() => GoogleSheetRuntimeLoader.Instance.LoadPage(this, LoadedPage);

    public void LoadedPage(string sheetText, bool res)
    {
        Text = sheetText;
        Loaded = res;
        DateUpdate = Time.Now.ToString(CultureInfo.CurrentCulture);
        if (res)
            Table.AddRange(GoogleSheetUtils.Parce(sheetText).Select(cells => new GoogleSheetRow { Cells = cells }));
    }

    public void LoadedPage(string sheetText)
    {
        LoadedPage(sheetText, true);
        Log.Warning("Page loaded!");
    }

    public void Clear()
    {
        Loaded = false;
        DateUpdate = "";
        Text = "";
        Table = [];
    }
}
