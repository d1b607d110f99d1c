using CORE;
using CORE.Misc.ScenesLoader;
using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Velmora.DailyMissions;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>
/// One action of the player's that saves several values, played through the screens as a player would: first the way to
/// it, whose saves are not counted, then the action itself, until everything that it saves has reached the disk.
/// </summary>
internal sealed record ScriptedAction(string Name, Action<GameDriver> SetUp, Action<GameDriver> Act)
{
    public static readonly ScriptedAction[] All =
    [
        new("win", WinTheForestBoss, game => game.AwaitRewards()),
        new("gold-chest", game => OpenTreasury(game, (EResourceType.KeyGold, 1)), game =>
        {
            game.Tap("TreasuryGold/Key");
            game.CollectChest();
        }),
        new("silver-chest", game => OpenTreasury(game), game =>
        {
            game.Tap("TreasurySilver/Free");
            game.CollectChest();
        }),
        new("purchase", OpenTheEnergyShop, game =>
        {
            game.Tap("Refill");
            game.ReadMessage();
        }),
        new("level-start", game =>
        {
            game.StartInLobby();
            game.Tap("UIContinueStoryClick");
            game.WaitFor<PreLevelScreen>();
            game.Wait(1f);
        }, game =>
        {
            game.Tap("UIPlayClick");
            game.WaitUntil(() => !SceneLoader.InProgress && GameLevelLogic.Exist);
        }),
        new("mission-claim", OpenMissions, game =>
        {
            game.Tap($"{ServiceLocator.Get<ServiceDailyMissions>().Missions[0].Model.MissionType.Name}/Claim");
            game.Wait(0.6f);
        }),
        new("revive", FallInALevel, game =>
        {
            game.Tap("ReviveForGems");
            game.WaitUntil(() => !game.Shows<RevivePopup>(), limit: 15f);
        }),
    ];

    public static ScriptedAction Named(string name) => All.First(action => action.Name == name);

    // The forest's first boss level always drops its story part. Each judgement saves the missions' progress on its own,
    // so the win begins after the last one, when the board has ended and the rewards are still to come.
    private static void WinTheForestBoss(GameDriver game)
    {
        Endings.SetHeroHealth(4);
        var level = LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, Level = 10, Rows = Endings.FourSpirits[1..] });
        ServiceLocator.Get<ServiceStories>().ChangeStory(EStory.MistyForest);
        level.Tap(2, 1);
        foreach (var side in new[] { Movements.Left, Movements.Right, Movements.Up })
            level.Judge(side);
    }

    private static void OpenTreasury(GameDriver game, params (EResourceType, int)[] wallet)
    {
        game.SetWallet(wallet);
        game.StartInLobby(EStory.MistyForest);
        game.Tap("UITreasuryClick");
        game.Wait(1f);
    }

    private static void OpenTheEnergyShop(GameDriver game)
    {
        game.SetWallet((EResourceType.Gem, 70));
        ServiceLocator.Get<ServiceTransition>().ShopCategory = EShopCategory.Energy;
        game.StartInLobby();
        ServiceLocator.Get<ServiceEnergy>().UseEnergy(10);
        game.Tap("UIShopClick");
        game.Wait(1f);
    }

    private static void OpenMissions(GameDriver game)
    {
        ServiceLocator.Get<ServiceDailyMissions>().FinishAllMissions();
        game.SkipTutorial(EStory.MistyForest);
        game.WinLevels(8);
        game.EnterLobby();
        game.Tap("UIOnMissionsClick");
        game.Wait(1f);
    }

    private static void FallInALevel(GameDriver game)
    {
        var level = LevelPlay.Start(game, new LevelSetup { Level = 2, Health = 3, Rows = Endings.FourSpirits });
        level.Board.Stats.SpendLives(2);
        game.SetWallet((EResourceType.Gem, 30));
        level.Open(Movements.Up);
        game.WaitFor<RevivePopup>();
        game.Wait(1.5f);
    }
}
