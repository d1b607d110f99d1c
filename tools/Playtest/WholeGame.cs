using Gridwalker.Harness;
using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>Starts the real game on the headless host.</summary>
public static class WholeGame
{
    /// <summary>A device that has never seen the game; each of its runs begins in the first scene.</summary>
    /// <param name="files">The file operations of every save and load, for counting, failing or interrupting them.</param>
    /// <param name="journal">Without it, the values that one action saves are written one after another.</param>
    public static TestDevice NewDevice(int seed = 1, bool developer = false, SaveFiles? files = null, bool journal = true) =>
        new()
        {
            Seed = seed,
            Boot = () =>
            {
                Saves.Files = files ?? SaveFiles.Disk;
                Saves.UsesJournal = journal;
                GridwalkerGame.Start(developer);
            },
        };

    /// <summary>One run from a first start.</summary>
    public static void Run(Action<GameDriver> play)
    {
        using var device = NewDevice();
        device.Run(play);
    }
}
