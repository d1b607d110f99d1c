namespace CORE.Misc.DebugConsole.Scripts;

/// <summary>One captured message on its way to a row. The console reuses them.</summary>
public sealed class LogCall
{
    /// <summary>An exception is stored as an error.</summary>
    public LogKind Type { get; set; }

    public string LogString { get; set; } = "";

    public string StackTrace { get; set; } = "";

    public override int GetHashCode() => Utils.CalculateHashCode(Type, LogString, StackTrace);
}
