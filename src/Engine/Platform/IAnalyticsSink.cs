namespace Velmora.Engine;

public interface IAnalyticsSink
{
    /// <summary>Checks that events can be recorded. Answers on the main thread: null, or the name of what is wrong.</summary>
    void Start(Action<string?> done);

    /// <summary>Values are texts or numbers.</summary>
    void LogEvent(string name, params (string Key, object Value)[] parameters);
}
