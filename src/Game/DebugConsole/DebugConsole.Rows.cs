/*
 * Moves log rows between a pool and the visible list, and keeps grouping, filters, selection and
 * counts in step with them. HandleLogCalls first frees a row through EnsureFreeLogEntryInPool,
 * then HandleLogCall fills it and Arrange groups and shows it. A non-null _collapsedLogEntries
 * means that the list is collapsed, and Arrange and ShouldShow go by it.
 */
using System.Globalization;

namespace CORE.Misc.DebugConsole.Scripts;

// Rows are made once and only move between the pool and the list. The counts describe the list, hidden rows included.
public sealed partial class DebugConsole
{
    private readonly Queue<LogEntry> _pooledLogEntries = [];
    /// <summary>
    /// In order of arrival, so the head is the oldest row and the first to be reused.
    /// </summary>
    private readonly Queue<LogEntry> _usedLogEntries = [];
    private readonly Dictionary<LogKind, bool> _filter = [];
    private readonly Dictionary<LogKind, int> _counts = [];

    /// <summary>The representative of each message; null unless the list is collapsed.</summary>
    private Dictionary<int, LogEntry>? _collapsedLogEntries;
    private LogEntry? _selectedLogEntry;

    public void UIClear()
    {
        // The selection goes first, while its row is still in the list, or the row would keep its
        // highlight in the pool.
        ClearSelection();
        CleanUpLogEntries();
        _counts.Clear();
        UpdateCountTexts();
    }

    public void UIToggleCollapse(bool value)
    {
        ClearSelection();
        if (value && _collapsedLogEntries == null)
            Collapse();
        else if (!value && _collapsedLogEntries != null)
            Expand();

        // The scroll waits for the next OnUpdate.
        _scrollToBottom = true;
    }

    private void FillPool()
    {
        for (var i = 0; i < MaxLogEntries; i++)
            _pooledLogEntries.Enqueue(_poolTransform.Add(new LogEntry(SelectLogEntry)));
    }

    private void SetupFilters() => _filter[LogKind.Info] = _filter[LogKind.Warning] = _filter[LogKind.Error] = true;

    private void AddListeners()
    {
        _infoToggle.Changed += value => FilterChanged(LogKind.Info, value);
        _warningToggle.Changed += value => FilterChanged(LogKind.Warning, value);
        _errorToggle.Changed += value => FilterChanged(LogKind.Error, value);
    }

    private void HandleLogCall(LogCall call)
    {
        // Needs a free row, since Dequeue throws on an empty pool. Populate must precede Arrange,
        // which groups by the hash and filters by the kind that it sets.
        var entry = _pooledLogEntries.Dequeue();
        entry.Populate(call);
        entry.SetParent(_logScrollRect.Content);
        _usedLogEntries.Enqueue(entry);
        Arrange(entry);
        ChangeCount(entry.Type, 1);
    }

    /// <summary>Enters the row in its group if the list is collapsed, and shows or hides it.</summary>
    private void Arrange(LogEntry entry)
    {
        if (_collapsedLogEntries != null)
        {
            // TryAdd keeps the earliest row as representative, and that row is also the first
            // member of its own group. Three equal messages leave one visible row with a count of
            // 3 and two hidden ones.
            _collapsedLogEntries.TryAdd(entry.MessageHash, entry);
            var representative = _collapsedLogEntries[entry.MessageHash];
            representative.AddCollapsedLinkedLogEntry(entry);
            representative.Refresh();
        }

        entry.Refresh();
        entry.SetVisible(ShouldShow(entry));
    }

    private bool ShouldShow(LogEntry entry) =>
        _filter[entry.Type] && (_collapsedLogEntries == null || entry.IsCollapsedRepresentative());

    private void EnsureFreeLogEntryInPool()
    {
        // Stops at one below the limit: with 100 rows in use, the oldest is recycled and 99
        // remain.
        while (_usedLogEntries.Count >= MaxLogEntries)
        {
            var oldest = _usedLogEntries.Dequeue();
            if (oldest == _selectedLogEntry)
                ClearSelection();

            // The old representative must leave the dictionary before its group is arranged again.
            // Otherwise Arrange would add rows to the very list being enumerated, which throws.
            if (oldest.GetCollapsedLinkedLogEntries() is { } group)
            {
                // The rest of the group forms anew behind its second row.
                _collapsedLogEntries?.Remove(oldest.MessageHash);
                foreach (var entry in group.Skip(1))
                    Arrange(entry);
            }

            Recycle(oldest);
            ChangeCount(oldest.Type, -1);
        }
    }

    private void CleanUpLogEntries()
    {
        while (_usedLogEntries.TryDequeue(out var entry))
            Recycle(entry);

        // Emptied rather than set to null, so the list stays collapsed and later messages form new
        // groups.
        _collapsedLogEntries?.Clear();
    }

    private void Recycle(LogEntry entry)
    {
        // A leftover group would make the reused row pass for a representative.
        entry.ClearCollapsedLinkedLogEntries();
        entry.SetParent(_poolTransform);
        _pooledLogEntries.Enqueue(entry);
    }

    private void FilterChanged(LogKind type, bool value)
    {
        // Filtering changes visibility alone; the counts stay as they are.
        _filter[type] = value;
        foreach (var entry in _usedLogEntries)
            entry.SetVisible(ShouldShow(entry));

        if (!value && _selectedLogEntry?.Type == type)
            ClearSelection();
    }

    private void Collapse()
    {
        _collapsedLogEntries = [];
        // Runs from oldest to newest, so the earliest row of each message becomes its
        // representative.
        foreach (var entry in _usedLogEntries)
            Arrange(entry);
    }

    private void Expand()
    {
        // Must be null before the rows are arranged, or they would be grouped again.
        _collapsedLogEntries = null;
        foreach (var entry in _usedLogEntries)
        {
            entry.ClearCollapsedLinkedLogEntries();
            Arrange(entry);
        }
    }

    private void SelectLogEntry(LogEntry entry)
    {
        // Read before ClearSelection resets the field, so that tapping the selected row again
        // deselects it.
        var wasSelected = entry == _selectedLogEntry;
        ClearSelection();
        if (wasSelected)
            return;

        _selectedLogEntry = entry;
        entry.SetSelected(true);
        entry.Refresh();
        _stackTraceText.Text = entry.LogString + "\n" + entry.StackTrace;
        _stackTraceScrollRect.Progress = 0f;
        _stackTraceHint.SetActive(false);
    }

    private void ClearSelection()
    {
        // Refresh reads the selected flag to hide the time, so the flag must be cleared first.
        _selectedLogEntry?.SetSelected(false);
        _selectedLogEntry?.Refresh();
        _selectedLogEntry = null;
        ClearStackTrace();
    }

    private void ClearStackTrace()
    {
        _stackTraceText.Text = "\n";
        _stackTraceHint.SetActive(true);
    }

    private void ChangeCount(LogKind type, int change)
    {
        // A missing kind counts as zero, so the first message after UIClear gives 1.
        _counts[type] = _counts.GetValueOrDefault(type) + change;
        UpdateCountTexts();
    }

    private void UpdateCountTexts()
    {
        string CountOf(LogKind type) => _counts.GetValueOrDefault(type).ToString(CultureInfo.InvariantCulture);

        _infoCountText.Text = CountOf(LogKind.Info);
        _warningCountText.Text = CountOf(LogKind.Warning);
        _errorCountText.Text = CountOf(LogKind.Error);
    }
}
