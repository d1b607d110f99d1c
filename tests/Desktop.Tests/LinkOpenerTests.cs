/*
 * Checks which addresses LinkOpener hands to the system and in what form, with delegates in place
 * of the real system calls. A null expectation means that the address must be refused.
 */
namespace Gridwalker.Desktop.Tests;

public class LinkOpenerTests
{
    /// <summary>
    /// A bare space becomes %20, while an existing %20 is not encoded twice. Page names that climb
    /// out of their folder or start at the root are refused.
    /// </summary>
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
        // Records the target and reports success, so a refusal can come only from the opener
        // itself.
        var opener = new LinkOpener(target => (opened = target) != null, _ => true);

        Assert.Equal(expected != null, opener.Open(address));
        if (expected == null)
        {
            Assert.Null(opened);
            // A refused address comes back from Locate unchanged.
            Assert.Equal(address, opener.Locate(address));
        }
        else
        {
            Assert.Matches(expected, opened);
            Assert.Equal(opened, opener.Locate(address));
        }
    }

    [Fact]
    public void What_the_system_could_not_do_is_reported()
    {
        var opener = new LinkOpener(_ => false, _ => false);

        Assert.False(opener.Open("https://example.org/terms"));
        Assert.False(opener.Copy("https://example.org/terms"));
    }
}
