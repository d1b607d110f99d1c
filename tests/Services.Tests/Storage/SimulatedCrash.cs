namespace Velmora.Services.Tests;

/// <summary>Not an input-output error, so nothing catches it: the process ends at that step.</summary>
internal sealed class SimulatedCrash : Exception;
