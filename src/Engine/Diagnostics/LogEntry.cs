/*
 * Carries one message from Log to its listeners, with any exception behind it.
 */
namespace Velmora.Engine;

public readonly record struct LogEntry(LogKind Kind, string Text, Exception? Exception = null)
{
    public string StackTrace => Exception?.StackTrace ?? "";
}
