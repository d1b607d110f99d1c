/*
 * Opens links and copies text through two delegates that report success as a bool; a refusal or
 * failure is logged and returned as false. Open and Locate share Resolve, so both read an address
 * alike, but where it yields null Open refuses and Locate hands the address back unchanged.
 */
namespace Gridwalker.Desktop;

/// <summary>Hands the system's opener only addresses of the kinds that the game uses, and only files that it shipped.</summary>
internal sealed class LinkOpener(Func<string, bool> openWithSystem, Func<string, bool> copyWithSystem) : ILinkOpener
{
    private const string PagePrefix = "page:";

    public bool Open(string address)
    {
        if (Resolve(address) is not { } target)
        {
            Log.Error($"The link '{address}' is not one that the game may open");
            return false;
        }

        if (openWithSystem(target.AbsoluteUri))
            return true;

        Log.Warning($"The system could not open '{address}'");
        return false;
    }

    public string Locate(string address) => Resolve(address)?.AbsoluteUri ?? address;

    public bool Copy(string text)
    {
        if (copyWithSystem(text))
            return true;

        Log.Warning("The system took nothing onto its clipboard");
        return false;
    }

    private static Uri? Resolve(string address)
    {
        if (!address.StartsWith(PagePrefix, StringComparison.Ordinal))
            return Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "mailto" or "market" ? uri : null;

        var page = address[PagePrefix.Length..];
        // Only a listed name becomes a file address; the path is made absolute first, since this
        // Uri constructor throws on a relative one.
        return Content.List("pages", "").Contains(page) ? new Uri(Path.GetFullPath(Content.FullPath($"pages/{page}"))) : null;
    }
}
