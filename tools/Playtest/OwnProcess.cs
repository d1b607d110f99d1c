using System.Diagnostics;

namespace Gridwalker.Playtest;

/// <summary>Further processes of this tool.</summary>
internal static class OwnProcess
{
    /// <summary>Its input and output are the caller's to write and read; its errors go where ours do.</summary>
    public static Process Start(params string[] arguments)
    {
        var host = Environment.ProcessPath!;
        var isApphost = Path.GetFileNameWithoutExtension(host) != "dotnet";
        string[] all = isApphost ? arguments : [typeof(OwnProcess).Assembly.Location, .. arguments];
        return Process.Start(new ProcessStartInfo(host, all) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
    }
}
