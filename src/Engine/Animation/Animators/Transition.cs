namespace Velmora.Engine;

/// <param name="Target">Null uses up the triggers and stays.</param>
internal sealed record Transition(Condition[] Conditions, string? Target);
