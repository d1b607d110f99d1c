namespace Velmora.Services.Storage;

/// <summary>A key's new text, or with null its removal.</summary>
internal sealed class SaveChange(string key, string? text)
{
    public string Key { get; } = key;

    public string? Text { get; set; } = text;

    /// <summary>Whether the draft has been renamed into place, or the file removed.</summary>
    public bool IsApplied { get; set; }
}
