/*
 * Names the boss in BalanceBossModel; a level without one can leave BalanceBoss null.
 */
namespace DezeZudirov;

public enum EBossType
{
    None = 0,
    Psychopomps = 1,
    StoneKeeper = 2,
}
