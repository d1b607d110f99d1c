namespace Velmora.Services.Storage;

/// <summary>
/// The file operations that a load or a save is made of, one by one, so that each can be counted, made to fail or
/// interrupted. Every step that changes the save folder (a draft, the journal, a rename, a removal, the folder of damaged
/// files) goes through one of these methods. A host replaces them with <see cref="Saves.Files"/>.
/// </summary>
public class SaveFiles
{
    public static SaveFiles Disk { get; } = new();

    public virtual string ReadText(string path)
    {
        using var reader = FileHelper.OpenTextFile(path);
        return reader.ReadToEnd();
    }

    /// <summary>Creates the file, or empties it.</summary>
    public virtual FileStream Create(string path) => FileHelper.CreateOrRewriteFile(path);

    public virtual void Write(FileStream file, byte[] bytes) => file.Write(bytes);

    public virtual void FlushToDisk(FileStream file) => file.Flush(flushToDisk: true);

    /// <summary>Moves a file, or a folder that stands where a file should.</summary>
    public virtual void Rename(string from, string to, bool overwrite)
    {
        if (FileHelper.DirectoryExists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite);
    }

    public virtual void Delete(string path) => FileHelper.DeleteFile(path);

    public virtual void CreateFolder(string path) => FileHelper.CreateDirectory(path);
}
