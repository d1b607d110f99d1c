/*
 * Checks that command-line arguments either reach the start callback as parsed options or end in a
 * one-line error with a failing exit code.
 */
namespace Gridwalker.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Options_reach_the_game()
    {
        LaunchOptions? given = null;
        string[] args = ["--size", "540x960", "--data-dir", "saves", "--device-id", "abc", "--developer"];

        LaunchOptions.Dispatch(args, TextWriter.Null, options =>
        {
            given = options;
            return 0;
        });

        Assert.Equal(new LaunchOptions("saves", "abc", new Vector2Int(540, 960), Developer: true), given);
    }

    /// <summary>
    /// An unknown option, a missing value, an empty one, then sizes with one number, a zero side
    /// and a number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--data-dir")]
    [InlineData("--device-id", "")]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "540x99999999999")]
    public void A_mistake_is_named_in_one_line_and_nothing_starts(params string[] args)
    {
        var errors = new StringWriter();

        // The callback throws, so a start despite the mistake fails the test.
        var exitCode = LaunchOptions.Dispatch(args, errors, _ => throw new InvalidOperationException("The game started."));

        Assert.NotEqual(0, exitCode);
        Assert.Contains(args[0], Assert.Single(errors.ToString().TrimEnd().Split('\n')));
    }
}
