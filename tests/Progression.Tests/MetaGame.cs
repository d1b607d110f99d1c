using DezeZudirov.DataContext;

namespace DezeZudirov.Tests;

/// <summary>The meta game without any screen: how to start it, and its services by short names.</summary>
internal static class MetaGame
{
    public static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    public static ServiceEnergy Energy => ServiceLocator.Get<ServiceEnergy>();

    public static ServiceStories Stories => ServiceLocator.Get<ServiceStories>();

    public static ServiceHeroes Heroes => ServiceLocator.Get<ServiceHeroes>();

    public static ServiceTransition Transition => ServiceLocator.Get<ServiceTransition>();

    public static ServiceTreasury Treasury => ServiceLocator.Get<ServiceTreasury>();

    public static ServiceDailyMissions Daily => ServiceLocator.Get<ServiceDailyMissions>();

    public static HeroModel Kestie => Heroes.GetHero(EHero.Wenloke)!;

    public static TestDevice NewDevice() => new() { Boot = Start };

    public static void Play(Action<GameDriver> play) => Headless.Run(Start, play);

    public static StoryLevelModel LevelOf(EStory story, int number) =>
        Stories.GetStory(story).Levels.First(level => level.Level == number);

    /// <summary>Lets the wall clock jump, as in a sleep of the machine, and gives the countdowns one frame to notice.</summary>
    public static void Skip(this GameDriver game, double seconds)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Step();
    }

    public static void GiveStars(int stars)
    {
        while (Kestie.StarLevel < stars)
            Heroes.StarsUp(EHero.Wenloke, []);
    }

    private static void Start()
    {
        Boot.Initialize();
        ServiceLocator.Register(new ServiceAnalytics());
        ServiceLocator.Register(new DataContextService());
    }
}
