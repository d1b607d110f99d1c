/*
 * Describes the field size, enemies by type, obstacles and an optional boss.
 */
namespace DezeZudirov;

/// <summary>The board of one level.</summary>
public sealed class BalanceStoryLevelDifficultModel
{
    public int Width;
    public int Height;
    public Dictionary<EGhostType, int> Enemies = [];
    public EObstaclesType ObstaclesMaxLevel;
    public int ObstaclesCount;
    public BalanceBossModel? BalanceBoss;

    /// <summary>
    /// A 5x4 field with enemies 3 and 2 shows 20 cells and 5 enemies; without a boss the text ends
    /// in "Boss:()]".
    /// </summary>
    public override string ToString() =>
        $"[Field: {Width}x{Height}({Width * Height})Enemies:{Enemies.Values.Sum()})"
        + $"Obstacles:{ObstaclesMaxLevel}({ObstaclesCount})Boss:{BalanceBoss?.BossType}({BalanceBoss?.BossLifes})]";
}
