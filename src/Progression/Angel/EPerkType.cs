/*
 * Identifies the perks an angel can offer; ServiceAngel scales the values of the coin and gem ones
 * by level difficulty and leaves the others alone.
 */
namespace DezeZudirov;

public enum EPerkType
{
    HealthRestore = 0,
    AddHeartSmall = 1,
    AddHeartMedium = 2,
    AddHeartBig = 3,
    AddCoinsSmall = 4,
    AddCoinsMedium = 5,
    AddCoinsBig = 6,
    AddSpeed = 7,
    AddSpeedBig = 8,
    AddMemorySmall = 9,
    AddMemoryMedium = 10,
    AddMemoryBig = 11,
    AddGemsSmall = 12,
    AddGemsMedium = 13,
    AddGemsBig = 14,
    RestoreSkillCountdown = 15,
}
