namespace Gridwalker.Harness;

/// <summary>The game did not let the driver do, or never showed, what a test expected.</summary>
public sealed class DriverException(string message) : Exception(message);
