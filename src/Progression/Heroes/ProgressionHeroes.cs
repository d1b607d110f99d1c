/*
 * Keeps the heroes' records in one stored list, which ServiceHeroes reads to build its models and
 * updates after each change.
 */
namespace DezeZudirov;

internal sealed class ProgressionHeroes
{
    public readonly StoredObject<List<HeroProgressionModel>> HeroesProgress = new("HeroesProgress");

    public HeroProgressionModel? Find(EHero hero) => HeroesProgress.Value.Find(record => record.Hero == hero);

    public void AddHeroNewProgress(HeroProgressionModel record)
    {
        HeroesProgress.Value.Add(record);
        HeroesProgress.SaveDataInternal();
    }

    /// <summary>
    /// Copies into the record already in the list, then stores the whole list. A hero without a
    /// record is skipped. The skill's lock is not copied, as it follows from the star level.
    /// </summary>
    public void Save(HeroModel hero)
    {
        if (Find(hero.Hero) is not { } record)
            return;

        record.IsOpen = hero.IsOpen;
        record.ProgressLevel = hero.Level;
        record.ProgressStarLevel = hero.StarLevel;
        record.ProgressHealth = hero.Health;
        record.ProgressSpeed = hero.Speed;
        record.ProgressMemory = hero.Memory;
        record.FreeStats = hero.FreeStats;
        HeroesProgress.SaveDataInternal();
    }
}
