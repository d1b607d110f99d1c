namespace Velmora.Engine;

/// <summary>A shipped file is missing or cannot be understood. The message names the file.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
