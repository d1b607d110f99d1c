/*
 * Checks at the start that the content folder and each path in the embedded list exist, stopping
 * at the first one missing; it does not look inside the files, so a damaged one passes.
 */
namespace Gridwalker.Desktop;

internal static class ShippedContent
{
    /// <exception cref="ContentException">A file that the game was built with is missing.</exception>
    public static void Verify()
    {
        if (!Directory.Exists(Content.Root))
            throw new ContentException($"the content folder {Content.Root} is missing");

        using var list = new StreamReader(typeof(ShippedContent).Assembly.GetManifestResourceStream("content.list")!);
        while (list.ReadLine() is { } path)
        {
            if (!Content.Exists(path))
                throw new ContentException($"content/{path} is missing");
        }
    }
}
