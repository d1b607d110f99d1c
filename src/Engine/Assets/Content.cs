using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Velmora.Engine;

/// <summary>The read-only files shipped with the game. Paths are relative to the content folder and use forward slashes.</summary>
public static class Content
{
    // By path, with reference types alone, for which the runtime has compiled code ahead: this is met before the window opens.
    private static readonly ConcurrentDictionary<string, Reading> Ahead = new(StringComparer.Ordinal);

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
    public static T ReadJson<T>(string path) =>
        (T)(Ahead.TryGetValue(path, out var read) && read.Type == typeof(T) && Ahead.TryRemove(KeyValuePair.Create(path, read))
            ? read.Table.Value
            : Parse(path, typeof(T)));

    /// <summary>
    /// Has a worker read these tables, one after another, for the calls of <see cref="ReadJson{T}"/> that will soon ask for them
    /// by the same path and type. The first such call takes the table, waiting if the worker is at it, or reads it itself if the
    /// worker has not come to it yet; a broken table is refused by that call, as it would have been. Other calls read anew.
    /// </summary>
    /// <param name="tables">Enumerated by the worker, so that the caller need not wait while they are listed.</param>
    /// <returns>Done when the worker is, whether or not a table was broken.</returns>
    /// <remarks>Reading a table of a new type readies the JSON reader for that type, which takes longer than the reading.</remarks>
    public static Task ReadAhead(IEnumerable<(string Path, Type Type)> tables) => Task.Run(() =>
    {
        var reads = tables.Select(table => Ahead.GetOrAdd(table.Path, new Reading(table.Path, table.Type))).ToList();
        foreach (var read in reads)
        {
            try
            {
                _ = read.Table.Value;
            }
            catch (Exception)
            {
                // Kept for the call that asks for the table.
            }
        }
    });

    private static object Parse(string path, Type type)
    {
        try
        {
            return JsonConvert.DeserializeObject(ReadText(path), type) ?? throw new ContentException($"content/{path} is empty");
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

    private sealed class Reading(string path, Type type)
    {
        public Type Type => type;

        public Lazy<object> Table { get; } = new(() => Parse(path, type));
    }
}
