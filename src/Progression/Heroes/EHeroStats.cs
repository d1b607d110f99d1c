/*
 * Selects which HeroModel stat ServiceHeroes.AddStat raises by one.
 */
namespace DezeZudirov;

public enum EHeroStats
{
    Health = 0,
    Memory = 1,
    Speed = 2,
}
