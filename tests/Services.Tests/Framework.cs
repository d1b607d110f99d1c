global using Gridwalker.Harness;
global using Velmora.Services.Storage;

namespace Velmora.Services.Tests;

/// <summary>Runs with the framework booted and nothing of the game.</summary>
internal static class Framework
{
    public static TestDevice NewDevice() => new() { Boot = Boot.Initialize };

    public static void Run(Action<GameDriver> play) => Headless.Run(Boot.Initialize, play);

    public static string SavePath(string key) => Path.Combine(StorageFactory.StoragePath, key);

    /// <summary>What the disk holds under the key once the frames' commits so far are written.</summary>
    public static string SavedJson(string key)
    {
        Saves.Flush();
        return ServiceLocator.Get<IEncryptor>().Decrypt(File.ReadAllText(SavePath(key)));
    }

    public static int Count(this GameDriver game, LogKind kind, string text) =>
        game.Logged.Count(entry => entry.Kind == kind && entry.Text.Contains(text));

    public static int SavesOf(this GameDriver game, string key) => game.Count(LogKind.Info, $"write {key} to file");
}
