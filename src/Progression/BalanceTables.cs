namespace DezeZudirov;

/// <summary>The designer's tables under content/balance, by resource path.</summary>
internal static class BalanceTables
{
    public static bool Exists(string resourcePath) => Content.Exists(FileOf(resourcePath));

    /// <exception cref="ContentException">The table is missing or broken; the message names it.</exception>
    public static T Read<T>(string resourcePath) => Content.ReadJson<T>(FileOf(resourcePath));

    /// <summary>The file and type that <see cref="Read{T}"/> reads, for reading it ahead.</summary>
    public static (string Path, Type Type) Table<T>(string resourcePath) => (FileOf(resourcePath), typeof(T));

    /// <summary>Refuses a table that reads well but cannot be right, naming its file as a broken one is named.</summary>
    public static ContentException Refuse(string resourcePath, string problem) =>
        new($"content/{FileOf(resourcePath)} {problem}");

    private static string FileOf(string resourcePath) => $"balance/{resourcePath}.json";
}
