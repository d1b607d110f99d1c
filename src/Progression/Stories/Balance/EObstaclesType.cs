/*
 * Obstacle setting of a level's board; None is the default, being zero.
 */
namespace DezeZudirov;

public enum EObstaclesType
{
    None = 0,
    SingleNotAtEdge = 1,
    SingleAnywhere = 2,
    DoubleNotAtEdge = 3,
    DoubleAnywhere = 4,
    Blockers = 5,
    MapDividers = 6,
}
