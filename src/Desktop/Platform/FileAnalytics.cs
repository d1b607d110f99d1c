using Newtonsoft.Json;

namespace Gridwalker.Desktop;

/// <summary>Keeps events as lines of JSON on this machine; nothing is sent anywhere.</summary>
internal sealed class FileAnalytics(BoundedFile file) : IAnalyticsSink
{
    public const int MaxBytes = 1 << 20;

    public void Start(Action<string?> done) => done(null);

    public void LogEvent(string name, params (string Key, object Value)[] parameters)
    {
        var values = new Dictionary<string, object>();
        foreach (var (key, value) in parameters)
            values[key] = value;
        file.AppendLine(JsonConvert.SerializeObject(new { time = Time.UtcNow, name, parameters = values }));
    }
}
