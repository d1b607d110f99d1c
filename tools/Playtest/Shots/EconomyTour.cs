/*
 * Walks the lobby's pages and popups by tapping controls by name, with a picture at each stop.
 * Each method first prepares the wallet, energy or missions so that the wanted popup must come up,
 * and only then enters the lobby. The taps form one chain: a popup is closed before the next
 * control is tapped, so a step cannot be moved or dropped without checking those after it.
 */
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Velmora.DailyMissions;
using Velmora.Services;
using static Velmora.Services.EResourceType;

namespace Gridwalker.Playtest;

/// <summary>The treasury, the shop, the hero, the missions and the settings, with their popups.</summary>
public sealed class EconomyTour : Tour
{
    public void Treasury(GameDriver game)
    {
        game.SetWallet((Gem, 120), (KeySilver, 2));
        game.StartInLobby(EStory.MistyForest);
        game.Tap("UITreasuryClick");
        Shoot(nameof(TreasuryScreen), after: 1.2f);

        game.Tap("TreasuryGold/Info");
        Shoot(nameof(ChestInformationPopup));
        game.Tap("OK");

        game.Tap("TreasurySilver/Free");
        // The three waits add up, as they follow one opening: the chest is pictured about 1.45 s,
        // 2.2 s and 4.2 s after the tap.
        Shoot("OpenChestPopup-Closed", after: 1.45f);
        Shoot("OpenChestPopup-Burst", after: 0.75f);
        Shoot(nameof(OpenChestPopup), after: 2f);
        game.CollectChest();
        game.Tap("Watch");
        game.CollectChest();
        Shoot("TreasuryScreen-Waiting");

        game.Tap("TreasuryGold/Gems");
        Shoot(nameof(NotEnoughResources));
    }

    public void Hero(GameDriver game)
    {
        // The wallet covers the first LevelUp but not the second, which therefore brings up the
        // offer. Larger sums would lose that picture.
        game.SetWallet((Coin, 300), (CommonRune, 1), (Gem, 40), (CardsWenloke, 1));
        game.StartInLobby();
        game.Tap("UILimboClick");
        Shoot(nameof(LimbScreen), after: 1.2f);

        game.Tap("LevelUp");
        Shoot("LimbScreen-Point", after: 0.4f);
        game.Tap("LevelUp");
        Shoot("NotEnoughResources-Offer");
        game.Tap("Close");

        game.Tap("StarsTab");
        Shoot("LimbScreen-Stars");
        game.Tap("SkillInfo");
        Shoot("LimbScreen-Tip", after: 3f);
        game.Tap("NewHero");
        Shoot(nameof(NewHeroPopup));
        game.Tap("OK");

        var hero = ServiceLocator.Get<ServiceHeroes>().GetHero(EHero.Wenloke)!;
        // Sets the level straight on the model, as the wallet could not pay the way to the cap.
        hero.Level = hero.MaxLevel;
        game.Tap("StatsTab");
        Shoot("LimbScreen-Capped");
        (hero.StarLevel, hero.Level) = (5, 30);
        // This tab is already open; it is tapped again after the change to the hero, so that the
        // picture shows the new level.
        game.Tap("StatsTab");
        Shoot("LimbScreen-TopLevel");
        game.Tap("StarsTab");
        Shoot("LimbScreen-TopStars");
    }

    public void Missions(GameDriver game)
    {
        var missions = ServiceLocator.Get<ServiceDailyMissions>();
        // Done in separate steps instead of by StartInLobby, because the levels have to be won and
        // the missions advanced before the lobby loads.
        game.SkipTutorial(EStory.MistyForest);
        game.WinLevels(8);
        // Leaves the missions part of the way, so that the bars show progress: 9 required gives 6.
        // The order matters, as 2 / 3 on its own is 0 in whole numbers.
        missions.Missions.ForEach(mission => mission.CurrentVal = mission.Model.RequiredVal * 2 / 3);
        missions.FinishOneMission();
        game.EnterLobby();
        game.Tap("UIOnMissionsClick");
        Shoot(nameof(UIDailyMissions));
        game.Tap("Close");

        missions.FinishAllMissions();
        game.Tap("UIOnMissionsClick");
        // The missions are claimed one by one before the general prize is tapped.
        missions.Missions.ForEach(mission => game.Tap($"{mission.Model.MissionType.Name}/Claim"));
        Shoot("UIDailyMissions-Complete");
        game.Tap("General");
        Shoot("UIDailyMissions-Prize", after: 1.4f);
        game.Tap("Collect");
        game.Tap("UIOnMissionsClick");
        Shoot("UIDailyMissions-Done");
    }

    public void Pages(GameDriver game)
    {
        game.SetWallet((Gem, 120));
        // Spent before the lobby is entered, so that the tap on play at the end of this method
        // meets too little energy and brings up the popup.
        ServiceLocator.Get<ServiceEnergy>().UseEnergy(30);
        game.StartInLobby();
        foreach (var (button, page) in new[]
        {
            ("UIShopClick", nameof(ShopScreen)), ("UIArenaClick", nameof(ArenaScreen)), ("UISettingsClick", nameof(SettingsScreen)),
        })
        {
            game.Tap(button);
            Shoot(page, after: 1.5f);
            if (page == nameof(SettingsScreen))
                ShootBrokenLink(game);

            // Leads from the page back to the main screen, where the next round and the taps after
            // the loop find their buttons.
            game.Escape();
        }

        game.Tap("UIContinueStoryClick");
        game.Tap("UIPlayClick");
        Shoot(nameof(NotEnoughEnergy));
    }

    private void ShootBrokenLink(GameDriver game)
    {
        // With links broken, the tap on Community ends in a popup that offers the address to copy.
        // The flag is set back at the end, so that only this tap is affected.
        game.Links.IsBroken = true;
        game.Tap("Community");
        game.Tap("Copy");
        Shoot("LinkPopup", after: 0.5f);
        game.Tap("OK");
        // Gives the popup time to go, so that the Escape in Pages is meant for the settings page
        // beneath it.
        game.Wait(1f);
        game.Links.IsBroken = false;
    }
}
