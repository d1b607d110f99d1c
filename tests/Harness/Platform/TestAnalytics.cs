/*
 * Keeps logged events in memory for tests to read, and answers Start inside the call with whatever
 * Problem holds then.
 */
namespace Gridwalker.Harness;

public sealed class TestAnalytics : IAnalyticsSink
{
    /// <summary>What <see cref="Start"/> answers.</summary>
    public string? Problem { get; set; }

    public List<(string Name, Dictionary<string, object> Parameters)> Events { get; } = [];

    /// <summary>The parameters of each event of that name.</summary>
    public List<Dictionary<string, object>> Named(string name) =>
        [.. Events.Where(logged => logged.Name == name).Select(logged => logged.Parameters)];

    public void Start(Action<string?> done) => done(Problem);

    /// <summary>
    /// ToDictionary throws on a repeated key, so an event with duplicate parameters fails at the
    /// call.
    /// </summary>
    public void LogEvent(string name, params (string Key, object Value)[] parameters) => Events.Add((name, parameters.ToDictionary()));
}
