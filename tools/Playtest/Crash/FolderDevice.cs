namespace Gridwalker.Playtest;

/// <summary>A device that is the same to every process which is given its folder.</summary>
internal sealed record FolderDevice(string DataFolder) : IDevice
{
    public string UniqueIdentifier => "0123456789abcdef0123456789abcdef";

    public string Platform => "Linux";

    public string Model => "Test device";

    public string OperatingSystem => "Test system";

    public string SystemLanguage => "en";
}
