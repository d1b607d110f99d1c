using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>A disk that the monkey can fill up, or lose the power of in the middle of a save.</summary>
internal sealed class MonkeyFiles : SaveFiles
{
    private int _untilCut;

    /// <summary>While set, every write fails as on a full disk.</summary>
    public bool Refuses { get; set; }

    /// <summary>When the first write failed since the last that worked, until the player has been told.</summary>
    public double? RefusedSince { get; private set; }

    private bool _isTold;

    /// <summary>The power goes at that many file operations from now, a write halfway through.</summary>
    public void CutAfter(int operations) => _untilCut = operations;

    /// <summary>The power has gone: nothing reaches the disk any more in this run.</summary>
    public bool IsCut { get; private set; }

    /// <summary>A saved value's path that holds no regular file (a folder, a pipe or an empty entry): never to be opened.</summary>
    public string? NoFile { get; init; }

    /// <summary>Whether the game opened <see cref="NoFile"/> to read it, which for a pipe would have hung it for good.</summary>
    public bool HasOpenedNoFile { get; private set; }

    public override string ReadText(string path)
    {
        if (NoFile != null && Path.GetFullPath(path) == NoFile)
        {
            HasOpenedNoFile = true;
            throw new IOException($"{path} is no regular file");
        }

        return base.ReadText(path);
    }

    public override FileStream Create(string path)
    {
        Happen();
        return base.Create(path);
    }

    public override void Write(FileStream file, byte[] bytes)
    {
        if (IsCutNow())
        {
            base.Write(file, bytes[..(bytes.Length / 2)]);
            throw new PowerCut();
        }

        Refuse();
        base.Write(file, bytes);
    }

    public override void FlushToDisk(FileStream file)
    {
        Happen();
        base.FlushToDisk(file);
    }

    public override void Rename(string from, string to, bool overwrite)
    {
        Happen();
        base.Rename(from, to, overwrite);
        (RefusedSince, _isTold) = (null, false);
    }

    /// <summary>The player has seen that progress cannot be saved; until a write works again, no more is owed.</summary>
    public void Told()
    {
        if (RefusedSince != null)
            (RefusedSince, _isTold) = (null, true);
    }

    public override void Delete(string path)
    {
        Happen();
        base.Delete(path);
    }

    private void Happen()
    {
        if (IsCutNow())
            throw new PowerCut();
        Refuse();
    }

    private bool IsCutNow()
    {
        if (_untilCut > 0 && --_untilCut == 0)
            IsCut = true;
        return IsCut;
    }

    private void Refuse()
    {
        if (!Refuses)
            return;

        if (!_isTold)
            RefusedSince ??= Time.UnscaledElapsed;
        throw new IOException("No space left on device");
    }

    /// <summary>No file error, so the save gives up at once and keeps no hope of a retry.</summary>
    public sealed class PowerCut() : Exception("The power went in the middle of a save.");
}
