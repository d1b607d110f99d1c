namespace Gridwalker.Harness;

/// <summary>Changes reach the device only when they are saved.</summary>
internal sealed class TestPreferences(Dictionary<string, string> saved) : IPreferences
{
    private readonly Dictionary<string, string> _values = new(saved);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    public void SetString(string key, string value) => _values[key] = value;

    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString());

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Save()
    {
        saved.Clear();
        foreach (var (key, value) in _values)
            saved[key] = value;
    }
}
