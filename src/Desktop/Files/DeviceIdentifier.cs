using System.Security.Cryptography;
using System.Text;

namespace Gridwalker.Desktop;

/// <summary>Saves are encrypted with this identifier, so it must be the same at every start.</summary>
internal static class DeviceIdentifier
{
    private const int Length = 32;

    public static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    /// <exception cref="StartupException">The kept identifier cannot be read or written.</exception>
    public static string Find(string keptFile, IEnumerable<string> machineIdFiles)
    {
        try
        {
            // One that was made up stays in force even if the machine gains an id later.
            if (Read(keptFile) is { } kept)
                return kept;

            // The machine id is confidential, so only a keyed hash of it is used.
            if (machineIdFiles.Select(Read).FirstOrDefault(id => id != null) is { } machineId)
                return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(machineId), "Gridwalker"u8))[..Length];

            var made = RandomNumberGenerator.GetHexString(Length, lowercase: true);
            AtomicFile.Write(keptFile, made);
            return made;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the device identifier cannot be read or kept: {error.Message}", error);
        }
    }

    private static string? Read(string file) => File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } id ? id : null;
}
