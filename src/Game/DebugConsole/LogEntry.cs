using System.Globalization;

namespace CORE.Misc.DebugConsole.Scripts;

/// <summary>One row of the console's list. While the list is collapsed it may stand for a group of equal rows.</summary>
public sealed partial class LogEntry : Component
{
    public const string DateFormat = "HH:mm:ss";

    private const int LongestSummary = 88;

    private List<LogEntry>? _collapsedLinkedLogEntries;
    private bool _isSelected;
    private int _hashCode;

    public LogKind Type { get; private set; }

    public string LogString { get; private set; } = "";

    public string StackTrace { get; private set; } = "";

    public DateTime TimeStamp { get; private set; }

    /// <summary>The hash of the message. The row's own must not change, since rows are reused.</summary>
    public int MessageHash => _hashCode;

    public void Populate(LogCall call)
    {
        (Type, LogString, StackTrace, TimeStamp) = (call.Type, call.LogString, call.StackTrace, Time.Now);
        RecalculateHashCode();

        // A whole save is logged as one message; selecting the row shows all of it.
        _logText.Text = (LogString.Length > LongestSummary ? LogString[..LongestSummary] + "…" : LogString).ReplaceLineEndings(" ");
        _logText.Color = ColorOf(Type);
        _infoIcon.SetActive(Type == LogKind.Info);
        _warningIcon.SetActive(Type == LogKind.Warning);
        _errorIcon.SetActive(Type == LogKind.Error);
    }

    public void Refresh()
    {
        _countObject.SetActive(IsCollapsedRepresentative());
        if (_collapsedLinkedLogEntries != null)
            _countText.Text = _collapsedLinkedLogEntries.Count.ToString(CultureInfo.InvariantCulture);

        _timeText.Object.SetActive(_isSelected);
        if (_isSelected)
            _timeText.Text = (_collapsedLinkedLogEntries?[^1] ?? this).TimeStamp.ToString(DateFormat, CultureInfo.InvariantCulture);
    }

    public void SetParent(SceneObject parent) => Object.SetParent(parent);

    public void SetSelected(bool selected)
    {
        _isSelected = selected;
        _selectionObject.SetActive(selected);
    }

    public void SetVisible(bool visible) => Object.SetActive(visible);

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public bool IsVisible() => Object.IsActive;

    public void AddCollapsedLinkedLogEntry(LogEntry entry) => (_collapsedLinkedLogEntries ??= []).Add(entry);

    /// <summary>The rows that this one stands for, itself first; null unless it represents a group.</summary>
    public IReadOnlyList<LogEntry>? GetCollapsedLinkedLogEntries() => _collapsedLinkedLogEntries;

    public void ClearCollapsedLinkedLogEntries() => _collapsedLinkedLogEntries = null;

    public bool IsCollapsedRepresentative() => _collapsedLinkedLogEntries != null;

    public void RecalculateHashCode() => _hashCode = Utils.CalculateHashCode(Type, LogString, StackTrace);
}
