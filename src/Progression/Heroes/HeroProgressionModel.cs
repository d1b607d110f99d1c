/*
 * Keyed by Hero; ProgressionHeroes overwrites the other fields from the HeroModel after each
 * change made through ServiceHeroes.
 */
namespace DezeZudirov;

/// <summary>A hero's saved record.</summary>
public sealed class HeroProgressionModel
{
    public bool IsOpen;
    public EHero Hero;
    public int ProgressLevel;
    public int ProgressStarLevel;
    public int ProgressHealth;
    public int ProgressSpeed;
    public int ProgressMemory;
    public int FreeStats;
}
