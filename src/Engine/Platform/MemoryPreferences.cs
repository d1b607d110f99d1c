/*
 * Keeps each setting as text in one dictionary, copied from the saved pairs at construction.
 * Changes stay in memory until Save hands that live dictionary to the derived class's Write.
 */
namespace Velmora.Engine;

/// <summary>Preferences held in memory; a host says where they are saved.</summary>
public abstract class MemoryPreferences(IEnumerable<KeyValuePair<string, string>> saved) : IPreferences
{
    private readonly Dictionary<string, string> _values = new(saved);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public void SetString(string key, string value) => _values[key] = value;

    /// <summary>
    /// A missing key reads as empty text, which does not parse, so it gives the fallback just as
    /// "abc" would.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString());

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Save() => Write(_values);

    protected abstract void Write(IReadOnlyDictionary<string, string> values);
}
