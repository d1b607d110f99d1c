namespace Gridwalker.Playtest;

/// <summary>What a player can tell of a cell by looking at it.</summary>
public enum CellLook
{
    Fog,
    Ground,
    Obstacle,
    JudgedSpirit,
    Angel,
}
