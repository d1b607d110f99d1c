/*
 * Draws a starting state from the caller's dice and builds it through the running game's services.
 * Arrange first picks a place; the tutorial returns at once and leaves the game untouched.
 * Otherwise it wins its way to a level, then sets up hero and wallet, and loads that level unless
 * the place is the title. The order of the draws matters: one added or moved gives the same seed a
 * different opening.
 */
using DezeZudirov;
using Gridwalker.Harness;
using Velmora.DailyMissions;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>The saves and places that a monkey starts from.</summary>
internal static class Openings
{
    private const int WeakBossLives = 4;

    /// <summary>
    /// Exclusive upper bounds for dice.Next: 40 gives 0 to 39, and 0 gives an empty wallet.
    /// </summary>
    private static readonly int[] Fortunes = [0, 40, 1500, 500_000];
    private static readonly int[] EnergyLeft = [0, 0, 6, 1000];
    private static readonly int[] HeroLevels = [0, 0, 5, 25];

    /// <summary>
    /// The order counts: Arrange treats Boss and whatever follows it as boss places.
    /// </summary>
    private enum Place
    {
        Tutorial,
        Title,
        Level,
        Boss,
        LastBoss,
    }

    private static ServiceStories Stories => ServiceLocator.Get<ServiceStories>();

    /// <summary>Call before the first frame of a first start.</summary>
    /// <returns>What was arranged, in words.</returns>
    public static string Arrange(GameDriver game, Random dice)
    {
        // Repeated entries weigh the draw: Title and Level have two chances in seven each, the
        // others one.
        var place = dice.Pick([Place.Tutorial, Place.Title, Place.Title, Place.Level, Place.Level, Place.Boss, Place.LastBoss]);
        if (place == Place.Tutorial)
            return "a first start";

        var story = place >= Place.Boss || !dice.OneIn(3) ? EStory.MistyForest : EStory.HowToStory;
        var levels = Stories.GetStory(story).Levels.ToList();
        var level = place switch
        {
            Place.LastBoss => levels[^1],
            Place.Boss => dice.Pick(levels.FindAll(level => level.DifficultModel.BalanceBoss is { BossType: not EBossType.None })),
            _ => dice.Pick(levels),
        };

        game.SkipTutorial(story);
        // For the fifth level, index 4, four wins lead up to it; the title counts that level as
        // won too, so five.
        game.WinLevels(levels.IndexOf(level) + (place == Place.Title ? 1 : 0), stars: dice.Next(StoryLevelModel.MaxStars) + 1);
        if (dice.OneIn(2))
            game.SkipHints();
        if (dice.OneIn(3))
            ServiceLocator.Get<ServiceDailyMissions>().FinishAllMissions();

        // A boss at full strength is seldom beaten in minutes, and his end has more going on than any other.
        if (level.DifficultModel.BalanceBoss is { } boss && !dice.OneIn(3))
            boss.BossLifes = dice.Next(WeakBossLives) + 1;

        TrainHero(dice);
        FillWallet(dice);
        var chapter = level.StoryChapter;
        if (place != Place.Title)
        {
            Stories.MarkChapterUnlocked(chapter);
            Stories.MarkLevelUnlocked(level);
            var number = chapter.StoryLevels.IndexOf(level) + 1;
            // Load counts from 1 within the chapter, whereas the returned text counts through the
            // whole story.
            LevelPlay.Load(new LevelSetup { Story = story, Chapter = chapter.Chapter, Level = number });
        }

        return $"{place} of {story}, level {levels.IndexOf(level) + 1}, with {Invariants.Belongings()}";
    }

    private static void TrainHero(Random dice)
    {
        var heroes = ServiceLocator.Get<ServiceHeroes>();
        var hero = heroes.GetHero(EHero.Wenloke)!;
        for (var stars = dice.Next(5); stars > 0 && !hero.IsMaximumStars; stars--)
            heroes.StarsUp(hero.Hero, []);

        for (var levels = dice.Pick(HeroLevels); levels > 0 && hero.Level < hero.MaxLevel; levels--)
        {
            heroes.LevelUp(hero.Hero, []);
            // A new level raises health only about half the time, so heroes of equal level differ.
            if (hero.Health < hero.MaxHealth && dice.OneIn(2))
                heroes.AddStat(hero.Hero, EHeroStats.Health);
        }
    }

    private static void FillWallet(Random dice)
    {
        var fortune = dice.Pick(Fortunes);
        foreach (var resource in Enum.GetValues<EResourceType>().Except([EResourceType.None, EResourceType.Energy]))
            ServiceLocator.Get<ServiceResources>().HardSetResources(resource, dice.Next(fortune));

        var energy = ServiceLocator.Get<ServiceEnergy>();
        // With 20 energy and 6 picked, 14 is used; a pick above the current energy uses none.
        energy.UseEnergy(Math.Max(0, energy.CurrentEnergy - dice.Pick(EnergyLeft)));
    }
}
