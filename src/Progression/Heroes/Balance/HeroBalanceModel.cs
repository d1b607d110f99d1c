/*
 * One hero's row in the hero table: the Start values only seed a new saved record, while the
 * limits, rarity, skill and cards type are taken from here at each start.
 */
namespace DezeZudirov;

public sealed class HeroBalanceModel
{
    /// <summary>Selects the cost tables.</summary>
    public ERarity Rarity;
    public EHero Hero;
    public int StartLevel;
    public int StartStarLevel;
    public int MaxHealth;
    public int MaxSpeed;
    public int MaxMemory;
    public int StartHealth;
    public int StartSpeed;
    public int StartMemory;
    public ESkill Skill;
    public EResourceType CardsType;
}
