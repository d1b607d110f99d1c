namespace Gridwalker.Playtest;

/// <summary>What became of one run.</summary>
/// <param name="Reached">The screens and moments that the monkey got to by itself.</param>
/// <param name="Failure">What went wrong, and the monkey's last actions; none after a clean run.</param>
/// <param name="IsStuck">The failure is a game that goes nowhere, not an exception or a broken rule.</param>
public sealed record MonkeyOutcome(string[] Reached, string? Failure = null, bool IsStuck = false);
