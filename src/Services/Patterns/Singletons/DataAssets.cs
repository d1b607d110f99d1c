namespace Velmora.Services;

/// <summary>Settings objects, each a JSON file of its name in content/settings or content/balance.</summary>
internal static class DataAssets
{
    private static readonly string[] Folders = ["settings", "balance"];

    public static T? Load<T>(string name) where T : class => PathOf(name) is { } path ? Content.ReadJson<T>(path) : null;

    /// <summary>The file that <see cref="Load{T}"/> reads, for reading it ahead; nothing where there is none.</summary>
    public static IEnumerable<(string Path, Type Type)> Table<T>(string name) where T : class =>
        PathOf(name) is { } path ? [(path, typeof(T))] : [];

    private static string? PathOf(string name) => Folders.Select(folder => $"{folder}/{name}.json").FirstOrDefault(Content.Exists);
}
