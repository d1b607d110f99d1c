using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gridwalker.Playtest;

/// <summary>Further processes of this tool. Their input and output are the caller's; their errors go where ours do.</summary>
internal static class OwnProcess
{
    private static readonly string Tool = typeof(OwnProcess).Assembly.Location;

    // The runtime lies in shared/Microsoft.NETCore.App/VERSION under its host.
    private static readonly string Host = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet"));

    public static Process Start(params string[] arguments) => Execute([Tool, .. arguments]);

    /// <summary>With the game's own settings for the collector and the compiler.</summary>
    /// <param name="variable">An environment variable that the process has and this one need not.</param>
    public static Process StartAsTheGame(string[] arguments, (string Name, string Value)? variable = null) => Execute(
        ["--runtimeconfig", Path.Combine(AppContext.BaseDirectory, "gridwalker.runtimeconfig.json"), Tool, .. arguments], variable);

    private static Process Execute(string[] arguments, (string Name, string Value)? variable = null)
    {
        var start = new ProcessStartInfo(Host, ["exec", .. arguments]) { RedirectStandardInput = true, RedirectStandardOutput = true };
        if (variable is var (name, value))
            start.Environment[name] = value;

        return Process.Start(start)!;
    }
}
