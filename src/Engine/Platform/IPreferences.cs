namespace Velmora.Engine;

/// <summary>Small settings by key. Changes last beyond the run once they are saved; the host saves on quitting.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    int GetInt(string key, int fallback = 0);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    void DeleteAll();

    void Save();
}
