namespace Gridwalker.Playtest;

/// <summary>One gesture. Only a walk may name a cell that is neither the hero's nor next to him.</summary>
public readonly record struct Move(MoveKind Kind, Vector2Int Cell);
