namespace Velmora.Services.Tests;

/// <summary>File operations that fail as told, or stop the whole save at one step as a crash would.</summary>
internal sealed class FailingFiles : SaveFiles
{
    public const string RenameAside = "RenameAside";

    /// <summary>The operations that throw an input-output error, which the storage must survive.</summary>
    public string[] Failing { get; set; } = [];

    /// <summary>The step, counted from one, at which <see cref="SimulatedCrash"/> is thrown; a write is left half done.</summary>
    public int CrashAt { get; set; }

    /// <summary>The steps that change the folder, so far.</summary>
    public int Steps { get; private set; }

    /// <summary>While it is reset, every step waits until it is set, or for <see cref="StepTakes"/>.</summary>
    public ManualResetEventSlim Open { get; } = new(initialState: true);

    /// <summary>How long a step waits for <see cref="Open"/>: for a disk that is slow to answer.</summary>
    public TimeSpan StepTakes { get; set; } = TimeSpan.FromSeconds(20);

    public override string ReadText(string path)
    {
        Attempt(nameof(ReadText));
        return base.ReadText(path);
    }

    public override FileStream Create(string path)
    {
        Step();
        base.Create(path).Dispose();
        Attempt(nameof(Create));
        return base.Create(path);
    }

    public override void Write(FileStream file, byte[] bytes)
    {
        base.Write(file, bytes[..(bytes.Length / 2)]);
        Step();
        Attempt(nameof(Write));
        base.Write(file, bytes[(bytes.Length / 2)..]);
    }

    public override void FlushToDisk(FileStream file) => Attempt(nameof(FlushToDisk));

    public override void Rename(string from, string to, bool overwrite)
    {
        Step();
        Attempt(overwrite ? nameof(Rename) : RenameAside);
        base.Rename(from, to, overwrite);
    }

    public override void Delete(string path)
    {
        Step();
        Attempt(nameof(Delete));
        base.Delete(path);
    }

    private void Step()
    {
        Open.Wait(StepTakes);
        if (++Steps == CrashAt)
            throw new SimulatedCrash();
    }

    private void Attempt(string operation)
    {
        if (Failing.Contains(operation))
            throw new IOException(operation + " failed");
    }
}
