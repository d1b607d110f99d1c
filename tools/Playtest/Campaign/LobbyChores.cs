/*
 * Taps through the lobby's screens to collect what is free and spend what the hero can use. Each
 * chore first looks whether there is anything to do where a badge or the wallet can tell, then
 * opens its screen, works until nothing is left, and returns to the main screen. That return is
 * what lets the chores follow each other in a row. Nothing is remembered between them: the hero,
 * the prices and the buttons are read from the running game each time.
 */
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.DailyMissions;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>What a thrifty player does between levels. Each chore begins and ends on the main screen.</summary>
internal sealed class LobbyChores(GameDriver game)
{
    private const float GlanceTime = 1f;
    private const float MapTime = 4f;

    /// <summary>
    /// Tried in this order, so a free chest is opened before one that takes a key.
    /// </summary>
    private static readonly string[] CostlessChests = ["Free", "Key"];

    public static HeroModel Hero => Heroes.GetHero(EHero.Wenloke)!;

    private static ServiceHeroes Heroes => ServiceLocator.Get<ServiceHeroes>();

    /// <summary>The next purchase, if the wallet covers it: a level, or at the level cap a star.</summary>
    private static string? UpgradeButton => Hero.Level < Hero.MaxLevel
        ? IfAffordable(Heroes.GetHeroLevelUpCost(Hero), "LevelUp")
        : IfAffordable(Heroes.GetHeroStarsUpCost(Hero), "StarUp");

    /// <summary>The points go evenly into the three bars.</summary>
    private static string EmptiestStat
    {
        get
        {
            var start = new BalanceHeroes().HeroesBalance.First(hero => hero.Hero == Hero.Hero);
            (string Row, int Value, int Start, int Most)[] stats =
            [
                ("Health", Hero.Health, start.StartHealth, Hero.MaxHealth),
                ("Memory", Hero.Memory, start.StartMemory, Hero.MaxMemory),
                ("Speed", Hero.Speed, start.StartSpeed, Hero.MaxSpeed),
            ];
            // Scores each bar by the share of its range that one more point would fill, and takes
            // the lowest. With nothing spent yet, a range of 10 scores 0.1 and a range of 20
            // scores 0.05, so the longer bar goes first. A full bar scores above 1 and loses to
            // one with room; on a tie the earlier row wins. The 1f keeps the division from being a
            // whole-number one.
            return stats.MinBy(stat => (stat.Value + 1f - stat.Start) / (stat.Most - stat.Start)).Row;
        }
    }

    public void ClaimMissions()
    {
        if (!game.Shows("MissionsBadge"))
            return;

        game.Tap(nameof(MainScreen.UIOnMissionsClick));
        var screen = game.WaitFor<UIDailyMissions>();
        game.Wait(GlanceTime);
        // The filter runs as the loop advances, so a row's completion is checked when its turn
        // comes, after the claims before it.
        foreach (var row in Stage.FindAll<DailyMissionsElement>().Where(row => row.DMController.IsComplete))
        {
            game.Tap($"{row.Object.Name}/Claim");
            game.Wait(GlanceTime);
        }

        // Either way closes the screen: collecting the chest's prize, or the Close button when no
        // chest is shown.
        if (game.Shows("PrizeChest"))
        {
            game.Tap("PrizeChest");
            game.Tap("PrizeStage/Collect");
        }
        else
        {
            game.Tap($"{nameof(UIDailyMissions)}/Close");
        }

        game.WaitUntil(() => screen.IsDestroyed);
    }

    public void OpenChests()
    {
        if (!game.Shows("ChestBadge"))
            return;

        game.Open<TreasuryScreen>(nameof(BottomPanel.UITreasuryClick));
        // Looks at the buttons anew after each chest, and ends when neither is shown.
        while (Array.Find(CostlessChests, game.Shows) is { } button)
        {
            game.Tap(button);
            game.CollectChest();
        }

        game.Open<MainScreen>("Back");
    }

    public void UpgradeHero()
    {
        if (UpgradeButton == null)
            return;

        game.Open<LimbScreen>(nameof(BottomPanel.UILimboClick));
        // Asked again after each purchase, so the loop follows the shrinking wallet and moves from
        // levels to stars once the cap is reached.
        while (UpgradeButton is { } button)
        {
            // One sum serves both kinds of purchase, since the wait below only needs it to rise.
            var before = Hero.Level + Hero.StarLevel;
            game.Tap(button == "StarUp" ? "StarsTab" : "StatsTab");
            game.Tap(button);
            game.WaitUntil(() => Hero.Level + Hero.StarLevel > before);
            if (Hero.FreeStats > 0)
                game.Tap($"{EmptiestStat}/{nameof(UIStatView.UIAddPointClick)}");

            // The next pass must not begin with a point still unspent, because the choice of bar
            // reads the stats.
            game.WaitUntil(() => Hero.FreeStats == 0);
        }

        game.Open<MainScreen>("Back");
    }

    /// <summary>Watches whatever is new on the map open.</summary>
    public void VisitMap()
    {
        game.Open<StoryProgressScreen>(nameof(MainScreen.UIProgressClick));
        game.Wait(MapTime);
        game.Open<MainScreen>("Back");
    }

    public void ChangeStory(EStory story)
    {
        game.Open<ChangeStoryScreen>(nameof(BottomPanel.UIStoriesClick));
        game.Open<MainScreen>($"{story}Shelf");
    }

    private static string? IfAffordable(ResourceSet? cost, string button) =>
        ServiceLocator.Get<ServiceResources>().IsEnoughOnlyWatch(cost) ? button : null;
}
