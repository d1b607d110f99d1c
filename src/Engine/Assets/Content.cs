using Newtonsoft.Json;

namespace Velmora.Engine;

/// <summary>The read-only files shipped with the game. Paths are relative to the content folder and use forward slashes.</summary>
public static class Content
{
    /// <summary>The content folder. The host sets it before anything is loaded.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(FullPath(path));

    /// <exception cref="ContentException">The file is missing or unreadable.</exception>
    public static string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(FullPath(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"content/{path} is missing or cannot be read", error);
        }
    }

    /// <exception cref="ContentException">The file is missing, empty or not JSON of that shape.</exception>
    public static T ReadJson<T>(string path)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(ReadText(path)) ?? throw new ContentException($"content/{path} is empty");
        }
        catch (JsonException error)
        {
            throw new ContentException($"content/{path} is broken: {error.Message}", error);
        }
    }

    /// <summary>The files with this extension at any depth under a folder: sorted, relative to it, without the extension.</summary>
    public static IReadOnlyList<string> List(string folder, string extension)
    {
        var root = FullPath(folder);
        if (!Directory.Exists(root))
            return [];

        return Directory.EnumerateFiles(root, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')[..^extension.Length])
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
