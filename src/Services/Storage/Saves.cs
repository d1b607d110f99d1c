namespace Velmora.Services.Storage;

/// <summary>
/// How the game's file storages reach the disk. A host sets these before the game starts (in the boot action of its device),
/// and the storages made from then on use them.
/// </summary>
public static class Saves
{
    /// <summary>The file operations of every file storage; a host may count, fail or interrupt them.</summary>
    public static SaveFiles Files { get; set; } = SaveFiles.Disk;

    /// <summary>
    /// Whether the values that one action saves reach the disk together, through a journal. Without it each value is
    /// written whole on its own, one after another, which only a proof that a crash loses nothing has a use for.
    /// </summary>
    public static bool UsesJournal { get; set; } = true;
}
