/*
 * Walks up from the folder of the running binaries to the first one that holds Gridwalker.slnx.
 * The search runs once, in the static initializer, so a failure surfaces as a
 * TypeInitializationException.
 */
namespace Gridwalker.Harness;

/// <summary>Finds the checkout that the running tests or tools were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string ContentFolder => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Gridwalker.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("Gridwalker.slnx was not found above " + AppContext.BaseDirectory);
    }
}
