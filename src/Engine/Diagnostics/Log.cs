namespace Velmora.Engine;

public static class Log
{
    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string text) => Written?.Invoke(new LogEntry(LogKind.Info, text));

    public static void Warning(string text) => Written?.Invoke(new LogEntry(LogKind.Warning, text));

    public static void Error(string text) => Written?.Invoke(new LogEntry(LogKind.Error, text));

    public static void Exception(Exception error) =>
        Written?.Invoke(new LogEntry(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error));

    /// <summary>Runs a callback of the game; what it throws is logged and the frame goes on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
