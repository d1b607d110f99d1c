namespace Velmora.Engine;

/// <summary>
/// The words of the game. A term is a section, a slash and a key; content/terms holds one table to a section,
/// which gives each key's text in every language.
/// </summary>
public static class Localization
{
    private const string LanguagePreference = "language";

    private static Dictionary<string, Dictionary<string, string>>? _terms;
    private static IReadOnlyList<string>? _sources;
    private static string? _language;
    private static readonly HashSet<(string Language, string Term)> _reported = [];

    // Labels come and go with whatever shows them, many in a frame on a scrolling map; an event's list of listeners would be
    // copied whole at each coming and going.
    private static readonly HashSet<Label> Shown = [];

    /// <summary>Raised when the language changes or the tables are read again.</summary>
    public static event Action? Changed;

    /// <summary>Raised with each term that is asked for and lacks a text in the current language.</summary>
    public static event Action<string>? Missing;

    /// <summary>The codes of the languages on offer. The first stands in for all others.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["en", "ru", "es"];

    /// <summary>The sections that are looked in: at first, every table shipped. Naming the same sections again keeps what was read.</summary>
    public static IReadOnlyList<string> Sources
    {
        get => _sources ??= Content.List("terms", ".json");
        set
        {
            // Reading every table takes longer than a frame, and the start names a section that is among them already.
            if (_sources == null || !_sources.ToHashSet().SetEquals(value))
                _terms = null;

            _sources = value;
        }
    }

    /// <summary>The system's language until the player chooses one; the choice is remembered. Unknown codes are ignored.</summary>
    public static string Language
    {
        get => _language ??= Offered(App.Preferences.GetString(LanguagePreference)) ?? Offered(App.Device.SystemLanguage) ?? Languages[0];
        set
        {
            if (Offered(value) == null)
                return;

            _language = value;
            App.Preferences.SetString(LanguagePreference, value);
            App.Preferences.Save();
            Announce();
        }
    }

    /// <summary>Every term, with its texts by language code.</summary>
    public static IReadOnlyDictionary<string, Dictionary<string, string>> Terms => _terms ??= ReadSources();

    public static bool Has(string term) => Terms.ContainsKey(term);

    /// <summary>The term's text in the current language; failing that in the first one; failing that, the term itself.</summary>
    public static string Translate(string term)
    {
        var texts = Terms.GetValueOrDefault(term);
        if (texts != null && texts.TryGetValue(Language, out var text))
            return text;

        Missing?.Invoke(term);
        if (_reported.Add((Language, term)))
            Log.Warning($"Localization:Translate-> no text in '{Language}' for the term {term}");
        return texts?.GetValueOrDefault(Languages[0]) ?? term;
    }

    public static void Reload()
    {
        _terms = ReadSources();
        Announce();
    }

    /// <summary>A label on show follows the language until it is hidden.</summary>
    internal static void Follow(Label label) => Shown.Add(label);

    internal static void Unfollow(Label label) => Shown.Remove(label);

    private static void Announce()
    {
        foreach (var label in Shown.ToArray())
            label.Translate();

        Changed?.Invoke();
    }

    private static string? Offered(string code) => Languages.Contains(code) ? code : null;

    private static Dictionary<string, Dictionary<string, string>> ReadSources() => Sources.Distinct()
        .SelectMany(section => Content.ReadJson<Dictionary<string, Dictionary<string, string>>>($"terms/{section}.json")
            .Select(entry => (Term: $"{section}/{entry.Key}", Texts: entry.Value)))
        .ToDictionary(entry => entry.Term, entry => entry.Texts);
}
