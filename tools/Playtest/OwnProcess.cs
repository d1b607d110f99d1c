using System.Diagnostics;
using System.Runtime.InteropServices;
using Gridwalker.Harness;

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
    /// <param name="copy">A folder with another build of this tool, to run in place of this one.</param>
    public static Process StartAsTheGame(string[] arguments, (string Name, string Value)? variable = null, string? copy = null)
    {
        var folder = copy ?? AppContext.BaseDirectory;
        string[] tool = ["--runtimeconfig", Path.Combine(folder, "gridwalker.runtimeconfig.json"), Path.Combine(folder, Path.GetFileName(Tool))];
        return Execute([.. tool, .. arguments], variable);
    }

    /// <summary>Publishes this tool, and the game with it, self-contained and compiled ahead as the game is published; for a start as
    /// players have it.</summary>
    /// <returns>The folder of the copy, which the caller deletes.</returns>
    /// <remarks>Built apart, from the same sources: a self-contained copy needs a build that names the runtime in its own folder, and
    /// building it here would replace the build that the other parts run.</remarks>
    public static string PublishCompiledAhead()
    {
        var folder = Directory.CreateTempSubdirectory("gridwalker-ahead-").FullName;
        var build = Directory.CreateTempSubdirectory("gridwalker-ahead-build-").FullName;
        string[] arguments =
        [
            "publish", Path.Combine(Repository.Root, "tools/Playtest"), "-c", "Release", "--self-contained", "--disable-build-servers", "--artifacts-path", build,
            "-o", folder,
        ];
        try
        {
            using var publish = Process.Start(new ProcessStartInfo(Host, arguments) { RedirectStandardOutput = true })!;
            var output = publish.StandardOutput.ReadToEnd();
            publish.WaitForExit();
            if (publish.ExitCode != 0)
                throw new InvalidOperationException($"The tool could not be published compiled ahead:\n{output}");
        }
        finally
        {
            Directory.Delete(build, recursive: true);
        }

        return folder;
    }

    private static Process Execute(string[] arguments, (string Name, string Value)? variable = null)
    {
        var start = new ProcessStartInfo(Host, ["exec", .. arguments]) { RedirectStandardInput = true, RedirectStandardOutput = true };
        if (variable is var (name, value))
            start.Environment[name] = value;

        return Process.Start(start)!;
    }
}
