/*
 * Turns the command line into a LaunchOptions record and runs the game with it. Dispatch declares
 * the options, parses the arguments and, if they are sound, lets the library invoke the action
 * that builds the record. Any mistake, including those found by the validator and by ParseSize,
 * ends in one line of error and exit code 2, without the game being started.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Gridwalker.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, string? DeviceId, Vector2Int? Size, bool Developer)
{
    private const int UsageError = 2;
    private const int SmallestSide = 64;
    private const int LargestSide = 16384;

    /// <summary>Answers --help, --version and mistakes itself, and otherwise hands over to <paramref name="run"/>.</summary>
    /// <returns>The exit code.</returns>
    public static int Dispatch(string[] args, TextWriter errors, Func<LaunchOptions, int> run)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where saves, preferences and logs are kept.",
            HelpName = "folder",
            DefaultValueFactory = _ => Desktop.DataFolder.DefaultPath,
        };
        var deviceId = new Option<string>("--device-id")
        {
            Description = "The identifier that saves are encrypted with, in place of this machine's.",
            HelpName = "text",
        };
        // Leaving the option out gives null, and the host then finds an identifier for the
        // machine. An empty text is not null and would be taken as the identifier itself, so it is
        // refused here.
        deviceId.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: "" }])
                result.AddError("--device-id cannot be empty.");
        });
        var size = new Option<Vector2Int?>("--size")
        {
            Description = "The window's size. Without it the window is as tall as suits the monitor.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var developer = new Option<bool>("--developer") { Description = "Turn on the developer console." };

        var command = new RootCommand("Gridwalker: a puzzle adventure in a misty forest.") { dataFolder, deviceId, size, developer };
        command.SetAction(given => run(new LaunchOptions(
            given.GetRequiredValue(dataFolder), given.GetValue(deviceId), given.GetValue(size), given.GetValue(developer))));

        var parsed = command.Parse(args);
        // With the library's own handler off, an exception from the game reaches the caller of
        // Dispatch instead of being printed and turned into an exit code.
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });

        // Only the first mistake is told, even when there are several.
        errors.WriteLine($"gridwalker: {parsed.Errors[0].Message} See --help.");
        return UsageError;
    }

    private static Vector2Int? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // "540x960" splits into two sides. "540" gives one piece and "1x2x3" three, so neither
        // matches the pattern and both get the error below.
        if (text.Split('x', 'X') is [var across, var down] && Side(across) is { } width && Side(down) is { } height)
            return new Vector2Int(width, height);

        result.AddError($"--size takes a size such as 540x960, each side from {SmallestSide} to {LargestSide}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Both limits are allowed: 64 and 16384 pass, 63 and 16385 do not. Text that is no number, or
    /// too large for an int, also gives null.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
}
