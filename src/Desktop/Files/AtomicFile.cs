using System.Text;

namespace Gridwalker.Desktop;

internal static class AtomicFile
{
    /// <summary>Whenever the power fails, the file holds either its old text or the new one.</summary>
    public static void Write(string path, string text)
    {
        var draft = path + ".tmp";
        using (var stream = File.Create(draft))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
