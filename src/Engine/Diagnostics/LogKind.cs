/*
 * Sorts log entries; each kind is set by the Log method of the same name.
 */
namespace Velmora.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}
