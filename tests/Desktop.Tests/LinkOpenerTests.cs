namespace Gridwalker.Desktop.Tests;

public class LinkOpenerTests
{
    [Theory]
    [InlineData("https://example.org/a b", "^https://example.org/a%20b$")]
    [InlineData("mailto:help@example.org?subject=Hi%20there", "^mailto:help@example.org\\?subject=Hi%20there$")]
    [InlineData("market://details?id=org.example", "^market://details/?\\?id=org.example$")]
    [InlineData("page:privacy.html", "^file:///.*/content/pages/privacy.html$")]
    [InlineData("page:../terms/General.json", null)]
    [InlineData("page:/etc/passwd", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    public void Only_known_kinds_of_address_and_shipped_pages_reach_the_system(string address, string? expected)
    {
        string? opened = null;

        new LinkOpener(target => (opened = target) != null).Open(address);

        if (expected == null)
            Assert.Null(opened);
        else
            Assert.Matches(expected, opened);
    }
}
