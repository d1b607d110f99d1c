namespace Gridwalker.Harness;

/// <summary>Changes reach the device only when they are saved.</summary>
internal sealed class TestPreferences(TestDevice device) : MemoryPreferences(device.SavedPreferences)
{
    protected override void Write(IReadOnlyDictionary<string, string> values)
    {
        device.SavedPreferences.Clear();
        foreach (var (key, value) in values)
            device.SavedPreferences[key] = value;
    }
}
