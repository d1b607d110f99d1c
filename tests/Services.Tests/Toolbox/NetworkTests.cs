/*
 * Covers the two connection checkers and the loading and parsing of sheet pages. Web traffic goes
 * to a LoopbackServer on the test's thread: Answer waits for a request, replies, then steps the
 * game without passing time until the given condition holds. The echo checker polls in the
 * background instead, so its test moves a fake clock.
 */
using Microsoft.Extensions.Time.Testing;
using Velmora.Services.Sheets;

namespace Velmora.Services.Tests;

public class NetworkTests
{
    [Fact]
    public void TheWebCheckerFollowsThePage() => Headless.Run(game =>
    {
        using var server = new LoopbackServer();
        var checker = Stage.Spawn(new WebNetworkConnectionChecker(server.Address));
        game.Step();
        Assert.False(checker.InternetAccessAvailable);

        server.Answer("200 OK", "", () => checker.InternetAccessAvailable);
        // Game time has to pass before the next Answer, which blocks this thread while it waits
        // for a request.
        game.Wait(5);
        server.Answer("503 Unavailable", "", () => !checker.InternetAccessAvailable);
    });

    [Fact]
    public void TheEchoCheckerKeepsItsAnswerWhenSendingFailsAndEndsOnceDisposed()
    {
        var clock = new FakeTimeProvider();
        var echoes = 0;
        // Succeeds on the first call and throws on later ones, so a true at the end can come only
        // from that first answer.
        var checker = new NativeNetworkConnectionChecker(() => ++echoes == 1 ? true : throw new IOException(), clock);
        bool PassesTime(Func<bool> until) => SpinWait.SpinUntil(() =>
        {
            clock.Advance(TimeSpan.FromSeconds(5));
            return until();
        }, TimeSpan.FromSeconds(30));

        // A third call proves that the polling outlived the exception thrown by the second.
        Assert.True(PassesTime(() => echoes > 2));
        checker.Dispose();

        Assert.True(PassesTime(() => checker.Polling.IsCompletedSuccessfully));
        Assert.True(checker.InternetAccessAvailable);
    }

    [Fact]
    public void APageIsFetchedAndAFailureLeavesItsRows() => Headless.Run(game =>
    {
        using var server = new LoopbackServer();
        GoogleSheets.Instance.Host = server.Address;
        var page = new GoogleSheetPage { SheetID = "a&b", PageID = "7" };
        var isLoaded = false;

        page.Load(_ => isLoaded = true);
        // The ampersand in the sheet's id must be escaped, or the server would read it as the
        // start of another parameter.
        Assert.Equal("/spreadsheets/export?format=csv&id=a%26b&gid=7", server.Answer("200 OK", "a,\"b,c\"\nd", () => isLoaded));
        page.LoadPageAgain();
        server.Answer("404 Not Found", "", () => !page.Loaded);

        // After the 404 the rows are still those of the first answer, while Text now holds the
        // failure.
        Assert.Equal(["a,\"b,c\"", "d"], page.Table.Select(row => row.ToCSVRow()));
        Assert.Contains("404", page.Text);
        Assert.Equal(["GoogleSheets::" + page.Text], game.Errors);

        page.ShowPage(true);
        Assert.Equal((true, false, "GoogleSheetPage"), (page.ShowPage(), page.ShowPageAsText(), page.PageName()));
        Assert.Equal("1", game.Device.SavedPreferences["ShowPage_a&b7"]);
    });

    /// <summary>
    /// A doubled quote inside quotes stands for one, and a quoted line break becomes a bare \n. The
    /// line end after the last row opens one more, empty row, hence the closing slash.
    /// </summary>
    [Theory]
    [InlineData("a,b\r\nc", "a|b/c")]
    [InlineData("\"x, y\",\"say \"\"hi\"\"\"", "x, y|say \"hi\"")]
    [InlineData("\"two\r\nlines\",\"\"\n", "two\nlines|/")]
    public void CsvHonoursQuotes(string csv, string cells) =>
        Assert.Equal(cells, string.Join('/', GoogleSheetUtils.Parce(csv).Select(row => string.Join('|', row))));
}
