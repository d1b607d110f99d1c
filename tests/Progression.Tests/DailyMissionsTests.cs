/*
 * Follows daily missions from their drawing through progress and claims to the change of day. The
 * service lives only as long as a run, so tests of saving and of new days use one TestDevice for
 * several runs, while its clock and time zone decide which day it is. Drawing copies the templates
 * in DailyMissionsSettings and scales the copies.
 */
using static Velmora.DailyMissions.DailyMissionType;

namespace DezeZudirov.Tests;

public class DailyMissionsTests
{
    [Fact]
    public void Every_day_has_eight_different_missions_that_can_be_finished() => Headless.Run(_ =>
    {
        // The draw is random, so it is repeated a hundred times.
        for (var day = 0; day < 100; day++)
        {
            var types = DailyMissionsSettings.Instance.GenerateMissions(1)
                .Select(mission => mission.Model.MissionType).ToHashSet();

            Assert.Equal(8, types.Count);
            Assert.Empty(types.Intersect([Spend_N_Energy, CompleteAllDailyMissions]));
        }
    });

    /// <summary>
    /// The player's factor is 1.3. A scaled target is 10 * 1.3 = 13, and the reward of 50 is
    /// multiplied by the mission's own difficulty and, if flagged, by the factor: 50 * 1.5 * 1.3 =
    /// 97.5, cut to 97.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1f, 13, 65)]
    [InlineData(true, false, 1.5f, 13, 75)]
    [InlineData(false, true, 1.5f, 10, 97)]
    public void Targets_and_rewards_grow_with_the_player(
        bool scalesTarget, bool scalesReward, float difficult, int target, int reward) =>
        Headless.Run(_ =>
        {
            var settings = Newtonsoft.Json.JsonConvert.DeserializeObject<DailyMissionsSettings>(
                """{ "_missionsRewards": [{ "Key": "Coin", "Value": 50 }] }""")!;
            settings.MissionsModels.Add(new DailyMissionModel
            {
                MissionType = Open_N_OfMists,
                RequiredVal = 10,
                Difficult = difficult,
                MultiplicationVal = scalesTarget,
                MultiplicationReward = scalesReward,
            });

            var mission = Assert.Single(settings.GenerateMissions(1.3f));

            Assert.Equal((target, reward), (mission.Model.RequiredVal, mission.RewardAmount));
            // The template must keep its 10; otherwise each draw would scale the result of the one
            // before.
            Assert.Equal(10, settings.MissionsModels[0].RequiredVal);
        });

    [Fact]
    public void Progress_counts_until_a_mission_is_complete_and_a_streak_breaks_only_before() => Play(_ =>
    {
        var (sum, streak) = (Daily.Missions[0], Daily.Missions[1]);
        (sum.Model.RequiredVal, streak.Model.RequiredVal) = (10, 2);

        // With a target of 10, the second amount may overshoot to 15, but the third finds the
        // mission complete and adds nothing.
        foreach (var (amount, expected) in new[] { (8, 8), (7, 15), (1, 15) })
        {
            Daily.OnCalculateMissionWithParameter(sum.Model.MissionType, amount);
            Assert.Equal(expected, sum.CurrentVal);
        }

        // With a target of 2, a reset clears a count of 1 but leaves the finished 2 alone.
        foreach (var (reset, expected) in new[] { (false, 1), (true, 0), (false, 1), (false, 2), (true, 2) })
        {
            Daily.OnCalculateMissionOrReset(streak.Model.MissionType, reset);
            Assert.Equal(expected, streak.CurrentVal);
        }
    });

    [Fact]
    public void Claims_pay_once_and_complete_the_general_mission()
    {
        using var device = NewDevice();
        device.Run(_ =>
        {
            Daily.FinishAllMissions();
            foreach (var mission in Daily.Missions)
            {
                // Checked before each claim: finishing the missions is not enough, and only the
                // last claim completes the general one.
                Assert.False(Daily.CompleteAllMissionsToDay || Daily.GeneralController!.IsComplete);
                var before = Wallet[mission.Reward.Key];
                Daily.UIClaimMission(mission);
                // The second claim must change nothing, so the balance below rises by one reward
                // only.
                Daily.UIClaimMission(mission);
                Assert.Equal(before + mission.RewardAmount, Wallet[mission.Reward.Key]);
            }
        });
        // A new run has fresh static state, so what it finds here was read back from the device.
        device.Run(_ =>
        {
            var general = Daily.GeneralController!;
            Assert.True(Daily.CompleteAllMissionsToDay && general.IsComplete);
            var before = Wallet[general.Reward.Key];
            Daily.UIClaimMissionGeneral();
            Daily.UIClaimMissionGeneral();
            Assert.Equal(before + general.RewardAmount, Wallet[general.Reward.Key]);
        });
        device.Run(_ => Assert.True(Daily.GeneralController!.RewardIsReceived));
    }

    /// <summary>
    /// Clock changes alter the length of the day. From 00:30 to midnight is 23.5 hours on the
    /// clock, which lasts 22.5 in spring and 24.5 in autumn.
    /// </summary>
    [Theory]
    [InlineData("UTC", "2026-03-10T23:59:50.1Z", 9.9)]
    [InlineData("Europe/Berlin", "2026-03-29T00:30:00+01:00", 22.5 * 3600)]
    [InlineData("Europe/Berlin", "2026-10-25T00:30:00+02:00", 24.5 * 3600)]
    public void Missions_are_drawn_anew_once_at_local_midnight(string zone, string start, double secondsToMidnight)
    {
        using var device = NewDevice();
        device.TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        device.Now = DateTimeOffset.Parse(start).ToUniversalTime();
        device.Run(game =>
        {
            var resets = new List<int>();
            var tomorrow = Time.Now.AddDays(1).Day;
            Daily.OnResetAction += () => resets.Add(Time.Now.Day);
            // Finished missions have progress, so the zeros checked at the end can only belong to
            // a new set.
            Daily.FinishAllMissions();

            // Jumps to ten seconds before midnight, or not at all when less remains, and lets
            // frames cross it. The list then holds exactly one reset, already dated tomorrow.
            game.Clock.Advance(TimeSpan.FromSeconds(Math.Max(0, secondsToMidnight - 10)));
            game.Wait(15);

            Assert.Equal([tomorrow], resets);
            Assert.All(Daily.Missions, mission => Assert.Equal(0, mission.CurrentVal));
        });
    }

    [Fact]
    public void Missions_drawn_at_a_start_grow_with_the_stars_as_those_drawn_in_the_lobby()
    {
        using var device = NewDevice();
        device.Run(_ =>
        {
            // Full stars on every level raise the factor, but today's missions are already drawn.
            // Only the start a day later draws with it.
            foreach (var level in Stories.GetStory(EStory.MistyForest).Levels)
                Stories.EndLevelReward(level, StoryLevelModel.MaxStars);
        });

        device.Restart(TimeSpan.FromDays(1), _ =>
        {
            var factor = ServiceDailyMissions.FactorForStars(Stories.TotalStars);
            // A factor near 1 would let unscaled targets pass the comparison below.
            Assert.True(factor > 1.4f);
            var scaled = Daily.Missions.Where(mission => mission.Model.MultiplicationVal).ToList();
            Assert.NotEmpty(scaled);
            foreach (var mission in scaled)
            {
                var template = DailyMissionsSettings.Instance.MissionsModels.First(model => model.MissionType.Equals(mission.Model.MissionType));
                // Targets are cut to whole numbers, so the expected value needs the same cast.
                Assert.Equal((int)(template.RequiredVal * factor), mission.Model.RequiredVal);
            }
        });
    }

    [Fact]
    public void A_journey_west_does_not_bring_a_second_set_for_the_same_day()
    {
        using var device = NewDevice();
        device.Run(_ => Daily.FinishAllMissions());

        device.TimeZone = TimeZoneInfo.FindSystemTimeZoneById("America/New_York");
        // Thirteen hours after noon UTC on 10 March it is about 21:00 in New York, still the same
        // date, so the finished set must stay. Three more hours bring local midnight and a new
        // one.
        device.Restart(TimeSpan.FromHours(13), game =>
        {
            game.Wait(2);
            Assert.True(Daily.Missions[0].IsComplete);
            game.Skip(3 * 3600);
            game.Wait(2);
            Assert.False(Daily.Missions[0].IsComplete);
        });
    }
}
