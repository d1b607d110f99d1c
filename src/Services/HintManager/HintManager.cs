/*
 * Splits two configured texts into lists of hints and joins them into a third. The constructor
 * only subscribes to the root's Awaked event, so an instance must exist before that event is
 * raised for its lists to be filled. The handler unsubscribes itself first, so the texts are read
 * once.
 */
using Velmora.Services;

namespace CORE;

/// <summary>Short hint texts, read when the root wakes. Until then the lists are absent.</summary>
public class HintManager
{
    private readonly IPersistentRoot _persistentRoot;
    private readonly HintSettings _settings;

    public HintManager(IPersistentRoot root, HintSettings settings)
    {
        _persistentRoot = root;
        _settings = settings;
        _persistentRoot.Awaked += InitTips;
    }

    public List<string>? LoadingHints { get; private set; }

    public List<string>? HelpHints { get; private set; }

    public List<string>? AllHints { get; private set; }

    private static List<string> ParceHintList(string? asset)
    {
        // A missing text is logged and becomes an empty list, so joining the lists later needs no
        // null check.
        if (asset == null)
        {
            Log.Error("HintManager::TextAsset is null");
            return [];
        }

        // Splitting at both characters and dropping empty parts handles either line ending:
        // "a\r\n\r\nb" gives two hints.
        var hints = asset.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (hints.Length == 0)
            Log.Error("HintManager::Tips parcing error, count == 0");
        return [.. hints];
    }

    private void InitTips()
    {
        _persistentRoot.Awaked -= InitTips;
        LoadingHints = ParceHintList(_settings.LoadingHints);
        HelpHints = ParceHintList(_settings.HelpHints);
        AllHints = [.. LoadingHints, .. HelpHints];
    }
}
