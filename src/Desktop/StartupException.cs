namespace Gridwalker.Desktop;

/// <summary>The game cannot run here. The message is the one line that the player is shown.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
