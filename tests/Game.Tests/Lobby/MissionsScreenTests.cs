/*
 * Checks the daily missions window: claims that pay once, the general reward after the last of
 * them, the order of the rows and the change at midnight. The tests finish missions through the
 * service before OpenMissions brings up the window, then compare the rows on the stage with the
 * service's list and the wallet with the promised amounts.
 */
using DezeZudirov;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.DailyMissions;
using Velmora.Services;

namespace Game.Tests.Lobby;

public class MissionsScreenTests
{
    private static ServiceDailyMissions Service => ServiceLocator.Get<ServiceDailyMissions>();

    [Fact]
    public void Every_claim_pays_once_and_the_last_earns_the_general_reward() => WholeGame.Run(game =>
    {
        Service.FinishAllMissions();
        OpenMissions(game);
        foreach (var mission in Service.Missions)
            AssertPaysOnce(game, mission, $"{mission.Model.MissionType.Name}/Claim");

        game.AssertHandOn("General/CanvasGroup");
        // The general reward becomes claimable once the mission rewards are taken, so it has to
        // come after the loop.
        AssertPaysOnce(game, Service.GeneralController!, "General");
        game.Escape();
        game.Tap("Collect");
        // Inactive objects are included, so the window must be destroyed and not just hidden
        // before it is opened again.
        game.WaitUntil(() => Stage.Find<UIDailyMissions>(includeInactive: true) == null);

        game.Tap("UIOnMissionsClick");
        Assert.True(game.Shows("AllDone"));
        Assert.False(game.Shows("General"));
        Assert.Empty(Rows());
    });

    [Fact]
    public void Complete_missions_come_last_and_midnight_brings_new_ones() => WholeGame.Run(game =>
    {
        Service.FinishOneMission();
        OpenMissions(game);
        // The finished mission, first in the service's list, moves behind the unfinished ones.
        Assert.Equal([.. Service.Missions.Skip(1), Service.Missions[0]], Rows());

        // This mission is unfinished and the general reward not yet earned, so these two taps must
        // change nothing; the claim after them removes one row and counts 1/8.
        game.Tap($"{Service.Missions[1].Model.MissionType.Name}/Claim");
        game.Tap("General");
        game.Tap($"{Service.Missions[0].Model.MissionType.Name}/Claim");
        game.Wait(1f);
        Assert.Equal(Service.Missions.Skip(1), Rows());
        Assert.Contains("1/8", game.Texts);

        game.Pause(TimeSpan.FromDays(1));
        game.Wait(2f);
        Assert.Equal(Service.Missions, Rows());
        Assert.Contains("0/8", game.Texts);
    });

    private static void OpenMissions(GameDriver game)
    {
        game.SkipTutorial(EStory.MistyForest);
        // Two wins count as 6 of the 24 needed, so eight wins open the missions.
        game.WinLevels(8);
        game.EnterLobby();
        game.Tap("UIOnMissionsClick");
    }

    private static IEnumerable<DailyMissionController> Rows() =>
        Stage.FindAll<DailyMissionsElement>().Select(row => row.DMController);

    private static void AssertPaysOnce(GameDriver game, DailyMissionController mission, string button)
    {
        var wallet = ServiceLocator.Get<ServiceResources>();
        var before = wallet[mission.Reward.Key];
        game.Tap(button);
        // Taps the same spot again at once. A second payment would break the exact sum below.
        game.Tap(Input.PointerPosition);
        game.Wait(0.6f);
        Assert.Equal(before + mission.RewardAmount, wallet[mission.Reward.Key]);
    }
}
