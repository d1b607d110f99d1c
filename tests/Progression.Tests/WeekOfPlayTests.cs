/*
 * Plays seven days of two sessions each and checks that energy, chests, skill and missions carry
 * on across closings. The first session spends from full stocks; the second opens five minutes
 * later and checks what has come back by then and after twenty minutes more. One device keeps the
 * saves all week, so a value left wrong by one day shows up on the next.
 */
namespace DezeZudirov.Tests;

public class WeekOfPlayTests
{
    [Fact]
    public void Energy_chests_skill_and_missions_stay_right_through_a_week_of_restarts()
    {
        using var device = NewDevice();
        var firstNoon = device.Now;
        var goldDays = new List<int>();
        for (var day = 0; day < 7; day++)
        {
            // Counting from the first noon keeps the 31 minutes played each day from adding up.
            device.Now = firstNoon.AddDays(day);
            device.Run(game =>
            {
                GiveStars(3);
                Kestie.Skill.Activate(Kestie);
                Assert.Equal((30, 4, true), (Energy.CurrentEnergy, Treasury.LostChest, Kestie.Skill.IsActivated));
                Assert.All(Daily.Missions, mission => Assert.Equal(0, mission.CurrentVal));
                if (Treasury.CanOpenFreeGoldChest())
                {
                    Treasury.OpenGoldChest();
                    goldDays.Add(day);
                }

                Energy.UseEnergy(20);
                Treasury.OpenSilverChest();
                Kestie.Skill.UseSkill();
                Daily.OnCalculateMissionWithParameter(Daily.Missions[0].Model.MissionType, 1);
                game.Skip(6 * 60);
                // Odd days end in a kill instead of a normal close, and the next session must find
                // the same state.
                if (day % 2 == 1)
                    game.Kill();
            });

            device.Restart(TimeSpan.FromMinutes(5), game =>
            {
                Kestie.Skill.Activate(Kestie);
                // After 6 + 5 minutes, one energy per 5 minutes has turned 10 into 12. Eleven
                // minutes are short of a silver chest's 15 and leave 19 of the skill's 30.
                Assert.Equal((12, 3, 1), (Energy.CurrentEnergy, Treasury.LostChest, Daily.Missions[0].CurrentVal));
                Assert.False(Kestie.Skill.IsActivated || Treasury.CanOpenFreeSilverChest() || Treasury.CanOpenFreeGoldChest());
                Assert.Equal(19 * 60, Kestie.Skill.LostRecoveryTime, 0.1);

                game.Skip(20 * 60);
                // At 31 minutes six energy are back, 10 + 6 = 16, and both waits are over.
                Assert.Equal(
                    (16, true, true), (Energy.CurrentEnergy, Kestie.Skill.IsActivated, Treasury.CanOpenFreeSilverChest()));
                Kestie.Skill.UseSkill();
            });
        }

        Assert.Equal([2, 4, 6], goldDays);
    }
}
