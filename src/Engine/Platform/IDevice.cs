namespace Velmora.Engine;

public interface IDevice
{
    /// <summary>Stays the same from one start to the next; saves are enciphered with it.</summary>
    string UniqueIdentifier { get; }

    /// <summary>Where the game keeps what it saves.</summary>
    string DataFolder { get; }

    /// <summary>"Linux", "Windows" or "macOS".</summary>
    string Platform { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>The two-letter code of the system's language.</summary>
    string SystemLanguage { get; }
}
