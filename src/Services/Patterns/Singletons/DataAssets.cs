namespace Velmora.Services;

/// <summary>Settings objects, each a JSON file of its name in content/settings or content/balance.</summary>
internal static class DataAssets
{
    private static readonly string[] Folders = ["settings", "balance"];

    public static T? Load<T>(string name) where T : class =>
        Folders.Select(folder => $"{folder}/{name}.json")
            .FirstOrDefault(Content.Exists) is { } path ? Content.ReadJson<T>(path) : null;
}
