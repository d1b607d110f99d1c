namespace Gridwalker.Harness;

public sealed class TestLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string address) => Opened.Add(address);
}
