/*
 * Forwards to the framework's file and directory calls, fixing the options that storage code
 * relies on, such as UTF-8 for reading and truncation on writing.
 */
using System.Text;

namespace Velmora.Services.Storage;

/// <summary>The file system as the storage layer uses it. Its errors reach the caller unchanged.</summary>
public static class FileHelper
{
    /// <summary>
    /// A rooted second path replaces the first altogether, so callers check keys beforehand.
    /// </summary>
    public static string CombinePath(string path1, string path2) => Path.Combine(path1, path2);

    public static bool DirectoryExists(string path) => Directory.Exists(path);

    public static bool FileExists(string path) => File.Exists(path);

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public static DateTime GetLastFileWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(path);

    /// <summary>
    /// Disposing the reader also closes the stream under it.
    /// </summary>
    public static StreamReader OpenTextFile(string path) => new(OpenFile(path), Encoding.UTF8);

    public static FileStream OpenFile(string path) => File.OpenRead(path);

    public static void DeleteFile(string path) => File.Delete(path);

    public static FileStream CreateOrRewriteFile(string path) => new(path, FileMode.Create, FileAccess.Write);
}
