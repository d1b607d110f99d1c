/*
 * Logs the addresses and texts it is given without touching the system; a broken opener still logs
 * the address before it answers false.
 */
namespace Gridwalker.Harness;

public sealed class TestLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public List<string> Copied { get; } = [];

    /// <summary>The system opens nothing.</summary>
    public bool IsBroken { get; set; }

    public bool Open(string address)
    {
        Opened.Add(address);
        return !IsBroken;
    }

    public string Locate(string address) => address;

    public bool Copy(string text)
    {
        Copied.Add(text);
        return true;
    }
}
