using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>
/// The game's file operations, numbered from the moment the action under test begins. At the chosen step the process
/// says so and waits to be killed: before the operation, or for a write halfway through it, as a crash would leave it.
/// </summary>
internal sealed class SaveSteps(int killAt) : SaveFiles
{
    private int _count;

    /// <summary>Whether the steps are being counted; those of the setting up are not.</summary>
    public bool IsCounting { get; set; }

    public int Count => _count;

    public override FileStream Create(string path)
    {
        Step($"create {Path.GetFileName(path)}");
        return base.Create(path);
    }

    public override void Write(FileStream file, byte[] bytes)
    {
        if (Next($"write {Path.GetFileName(file.Name)}"))
        {
            base.Write(file, bytes[..(bytes.Length / 2)]);
            base.FlushToDisk(file);
            AwaitTheKill();
        }

        base.Write(file, bytes);
    }

    public override void FlushToDisk(FileStream file)
    {
        Step($"flush {Path.GetFileName(file.Name)}");
        base.FlushToDisk(file);
    }

    public override void Rename(string from, string to, bool overwrite)
    {
        Step($"rename {Path.GetFileName(from)} {Path.GetFileName(to)}");
        base.Rename(from, to, overwrite);
    }

    public override void Delete(string path)
    {
        Step($"delete {Path.GetFileName(path)}");
        base.Delete(path);
    }

    public override void CreateFolder(string path)
    {
        Step($"folder {Path.GetFileName(path)}");
        base.CreateFolder(path);
    }

    /// <summary>Prints the process's last words and blocks until it is killed, or its parent has gone.</summary>
    public static void AwaitTheKill(string words = CrashVictimVerb.KillMe)
    {
        Console.WriteLine(words);
        Console.Out.Flush();
        Console.In.ReadToEnd();
        Environment.Exit(3);
    }

    private void Step(string what)
    {
        if (Next(what))
            AwaitTheKill();
    }

    /// <returns>Whether this is the step to be killed at.</returns>
    private bool Next(string what)
    {
        if (!IsCounting)
            return false;

        _count++;
        Console.WriteLine($"{CrashVictimVerb.StepLine} {_count} {what}");
        return _count == killAt;
    }
}
