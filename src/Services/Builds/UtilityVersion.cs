/*
 * Holds a four-part version that can be built from numbers, parsed from text or loaded from a JSON
 * file. Equality, ordering and hashing go through one tuple of the four numbers, so they agree
 * with each other. Loading is a routine on the persistent root that fills this instance and then
 * calls back, so the numbers are not final until the callback.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Services;

/// <summary>A build's version. In comparisons a missing version comes before any other.</summary>
public class UtilityVersion : IEquatable<UtilityVersion>
{
    private const string FileName = "vel_version.txt";

    public int Major;
    public int Minor;
    public int Patch;
    public int BuildVersion;

    /// <summary>
    /// Json.NET creates the object through this constructor and then fills the public fields by
    /// name; a number absent from the file stays 0.
    /// </summary>
    public UtilityVersion()
    {
    }

    public UtilityVersion(int maj, int min, int patch, int buildVersion) => Numbers = (maj, min, patch, buildVersion);

    /// <summary>Reads "major.minor.patch". Any other text is logged and leaves the three at 0.</summary>
    public UtilityVersion(string str, int buildVersion)
    {
        BuildVersion = buildVersion;
        // The pattern needs exactly three parts that all parsed: "1.2.3" matches, while "1.2" and
        // "1.2.x" are logged. The build number is already set by then and is kept.
        if (str.Split('.').Select(ParseNumber).ToArray() is [{ } major, { } minor, { } patch])
            Numbers = (major, minor, patch, buildVersion);
        else
            Log.Error("UNEXPECTED FORMAT FOR BUILD VERSION " + str);
    }

    private (int, int, int, int) Numbers
    {
        get => (Major, Minor, Patch, BuildVersion);
        set => (Major, Minor, Patch, BuildVersion) = value;
    }

    public static bool operator ==(UtilityVersion? left, UtilityVersion? right) => Compare(left, right) == 0;

    public static bool operator !=(UtilityVersion? left, UtilityVersion? right) => Compare(left, right) != 0;

    public static bool operator <(UtilityVersion? left, UtilityVersion? right) => Compare(left, right) < 0;

    public static bool operator >(UtilityVersion? left, UtilityVersion? right) => Compare(left, right) > 0;

    /// <summary>
    /// Takes the version from the file that the build wrote and reports its text; without the file, the application's.
    /// </summary>
    public void LoadFromSave(Action<string>? callback) => LoadFrom(AppContext.BaseDirectory, callback);

    public bool Equals(UtilityVersion? other) => this == other;

    public override bool Equals(object? obj) => Equals(obj as UtilityVersion);

    /// <summary>
    /// The hash follows mutable fields, so a version used as a dictionary key must not change.
    /// </summary>
    public override int GetHashCode() => Numbers.GetHashCode();

    public override string ToString() => $"{Major}.{Minor}.{Patch}-{BuildVersion}";

    internal void LoadFrom(string folder, Action<string>? callback) =>
        PersistentRoot.Instance.StartRoutine(Load(Path.Combine(folder, FileName), callback));

    /// <summary>
    /// Tuples compare from left to right, so 1.2.9-50 comes before 1.3.0-1. Two nulls are equal.
    /// </summary>
    private static int Compare(UtilityVersion? left, UtilityVersion? right) => Nullable.Compare(left?.Numbers, right?.Numbers);

    private static int? ParseNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// The text is read inside the try, so a missing file gives null just as malformed JSON does.
    /// </summary>
    private static UtilityVersion? Parse(Func<string> readText)
    {
        try
        {
            return JsonConvert.DeserializeObject<UtilityVersion>(readText());
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private IEnumerator Load(string path, Action<string>? callback)
    {
        var request = path.Contains("://") ? new WebRequest(path) : null;
        while (request is { IsDone: false })
            yield return null;

        if (Parse(() => request?.Text ?? File.ReadAllText(path)) is { } loaded)
        {
            Numbers = loaded.Numbers;
            callback.SafeRaise(ToString());
        }
        else
        {
            Log.Error("CAN'T LOAD VERSION " + path);
            // The numbers of this instance stay as they were; only the callback gets the
            // application's version.
            callback.SafeRaise(App.Version);
        }
    }
}
