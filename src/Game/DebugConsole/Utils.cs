using System.Diagnostics;

namespace CORE.Misc.DebugConsole.Scripts;

public static class Utils
{
    private const int HashFactor = 397;

    /// <summary>Messages collapse into one row when this is equal.</summary>
    public static int CalculateHashCode(LogKind type, string? logString, string? stackTrace) =>
        unchecked(((((int)type * HashFactor) ^ (logString?.GetHashCode() ?? 0)) * HashFactor) ^ (stackTrace?.GetHashCode() ?? 0));

    /// <summary>One short line to a call: from where the exception was thrown, or else from whoever is logging right now.</summary>
    internal static string DescribeCalls(Exception? error)
    {
        var frames = (error == null ? new StackTrace(fNeedFileInfo: true) : new StackTrace(error, fNeedFileInfo: true)).GetFrames();
        return string.Join('\n', frames.SkipWhile(IsLogging).Select(Describe));
    }

    private static bool IsLogging(StackFrame frame) =>
        frame.GetMethod()?.DeclaringType is { } type && (type == typeof(Log) || type == typeof(Utils) || type == typeof(DebugConsole));

    private static string Describe(StackFrame frame)
    {
        // A lambda or a routine lives in a nested class that the compiler has named.
        var type = frame.GetMethod()?.DeclaringType;
        while (type is { Name: ['<', ..], DeclaringType: { } outer })
            type = outer;

        var call = $"{type?.Name}.{frame.GetMethod()?.Name}";
        return frame.GetFileName() is { } file ? $"{call} ({Path.GetFileName(file)}:{frame.GetFileLineNumber()})" : call;
    }
}
