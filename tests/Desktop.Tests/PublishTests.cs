using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Gridwalker.Harness;

namespace Gridwalker.Desktop.Tests;

/// <summary>The bench times the start of a copy of its tool, so the tool must come out of publishing as the game does.</summary>
public class PublishTests
{
    private static readonly string[] Settings = ["PublishReadyToRun", "PublishReadyToRunComposite", "SelfContained"];

    [Fact]
    public void Published_self_contained_the_game_and_the_benchs_copy_are_each_one_image_compiled_ahead_with_the_runtime()
    {
        var game = Evaluate("src/Desktop");
        var copy = Evaluate("tools/Playtest");

        Assert.Equal(Settings.ToDictionary(setting => setting, _ => "true"), game);
        Assert.Equal(game, copy);
    }

    /// <summary>The settings as a self-contained publish sees them, after the SDK's own rules.</summary>
    private static Dictionary<string, string> Evaluate(string project)
    {
        var host = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet"));
        string[] arguments =
        [
            "msbuild", Path.Combine(Repository.Root, project), "-p:Configuration=Release", "-p:SelfContained=true", "-p:_IsPublishing=true",
            .. Settings.Select(setting => $"-getProperty:{setting}"),
        ];
        using var msbuild = Process.Start(new ProcessStartInfo(host, arguments) { RedirectStandardOutput = true })!;
        var output = msbuild.StandardOutput.ReadToEnd();
        msbuild.WaitForExit();
        Assert.True(msbuild.ExitCode == 0, output);

        var properties = JsonDocument.Parse(output).RootElement.GetProperty("Properties");
        return Settings.ToDictionary(setting => setting, setting => properties.GetProperty(setting).GetString()!);
    }
}
