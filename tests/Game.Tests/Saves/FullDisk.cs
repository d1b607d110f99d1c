using Velmora.Services.Storage;

namespace Game.Tests.Saves;

/// <summary>A disk that has room, or none, as the test says.</summary>
internal sealed class FullDisk : SaveFiles
{
    public bool IsFull { get; set; }

    /// <summary>The one that the game of this run writes with.</summary>
    public static FullDisk OfThisRun => (FullDisk)Velmora.Services.Storage.Saves.Files;

    public override FileStream Create(string path) => IsFull ? throw new IOException("No space left on device") : base.Create(path);
}
