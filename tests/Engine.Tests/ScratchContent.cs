/*
 * Writes a test's files into a content folder inside the data folder of a new device, which the
 * caller has to dispose.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

internal static class ScratchContent
{
    /// <summary>A device whose content folder holds these files and no others.</summary>
    public static TestDevice DeviceWith(params (string Path, string Text)[] files)
    {
        var device = new TestDevice();
        device.ContentFolder = Path.Combine(device.DataFolder, "content");
        foreach (var (path, text) in files)
        {
            var file = new FileInfo(Path.Combine(device.ContentFolder, path));
            // Paths may name nested folders, and WriteAllText does not create them.
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }

        return device;
    }
}
