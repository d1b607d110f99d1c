/*
 * Downloads a page as text without blocking the game: the request runs in the background while a
 * routine waits for it and then calls back. Each call starts a request of its own.
 */
namespace Velmora.Services.Sheets;

public class GoogleSheetRuntimeLoader : SingletonDontDestroy<GoogleSheetRuntimeLoader>
{
    /// <summary>Reports the page's text and true, or the error's text and false.</summary>
    public void LoadPage(GoogleSheetPage page, Action<string, bool>? onLoad) =>
        StartRoutine(LoadPageRoutine(GoogleSheets.Instance.AddressOf(page), onLoad));

    private static IEnumerator LoadPageRoutine(string address, Action<string, bool>? onLoad)
    {
        var request = new WebRequest(address);
        yield return Wait.Until(() => request.IsDone);

        // An error takes precedence over the text, and the callback hears of it before it is
        // logged.
        onLoad.SafeRaise(request.Error ?? request.Text, request.Error == null);
        if (request.Error != null)
            Log.Error(GoogleSheets.TAG + request.Error);
    }
}
