/*
 * Checks the hero's upgrades and the shield skill against the real services. The upgrade test uses
 * two runs of one device, so its second half reads what the first one saved. The shield test stays
 * in one session and moves the clock to pass the recovery time.
 */
namespace DezeZudirov.Tests;

public class HeroesTests
{
    [Fact]
    public void Upgrades_are_paid_for_and_saved()
    {
        using var device = NewDevice();
        device.Run(_ =>
        {
            // The wallet receives exactly the price, so both balances at zero show that LevelUp
            // took it in full.
            var cost = Heroes.GetHeroLevelUpCost(Kestie)!;
            Wallet.UpdateResources(cost);
            Heroes.LevelUp(EHero.Wenloke, cost);
            Assert.Equal((0, 0), (Wallet["Coin"], Wallet["CommonRune"]));

            for (var i = 0; i < 6; i++)
                Heroes.LevelUp(EHero.Wenloke, []);
            // Seven level-ups gave seven points and six are spent here, which leaves the one in
            // FreeStats: one on health, two on memory and three on speed.
            foreach (var stat in new[] { 0, 1, 1, 2, 2, 2 })
                Heroes.AddStat(EHero.Wenloke, (EHeroStats)stat);
            GiveStars(2);
        });
        device.Run(_ =>
        {
            var start = new BalanceHeroes().HeroesBalance[0];
            Assert.Equal((true, 8, 1), (Kestie.IsOpen, Kestie.Level, Kestie.FreeStats));
            Assert.Equal((start.StartHealth + 1, start.StartMemory + 2), (Kestie.Health, Kestie.Memory));
            Assert.Equal(start.StartSpeed + 3, Kestie.Speed);
            // Two stars leave the skill locked. The third, given next, unlocks it.
            Assert.Equal((15, 20, false), (Kestie.MaxLevel, Kestie.UpMaxLevel, Kestie.Skill.IsUnlock));
            GiveStars(3);
            Assert.True(Kestie.Skill.IsUnlock);
        });
    }

    [Theory]
    [InlineData(0, 30, 1)]
    [InlineData(3, 30, 1)]
    [InlineData(4, 20, 2)]
    [InlineData(5, 10, 3)]
    public void Stars_strengthen_the_shield(int stars, int minutes, int lives) =>
        Assert.Equal((minutes, lives), (SkillGuardShield.GetTimeRecovery(stars), SkillGuardShield.GetLifeRecovery(stars)));

    [Fact]
    public void The_shield_works_once_unlocked_and_announces_each_change_once() => Play(game =>
    {
        var skill = Kestie.Skill;
        skill.Activate(Kestie);
        game.Step();
        Assert.False(skill.IsActivated);

        GiveStars(4);
        skill.Activate(Kestie);
        var events = new List<string>();
        skill.OnSkillStartRecovery += () => events.Add("used");
        skill.OnSkillReadyToUse += () => events.Add("ready");
        skill.UseSkill();
        // Four stars mean 20 minutes of recovery, so 600 seconds are half of it. Using or
        // activating the skill in that time must raise no further event.
        game.Skip(600);
        skill.UseSkill();
        skill.Activate(Kestie);
        Assert.Equal(0.5f, skill.PercentsToFullRecovery, 0.001f);
        game.Skip(600);
        Assert.Equal(["used", "ready"], events);

        skill.UseSkill();
        // Ends the recovery early, so after five seconds the skill can be activated again with no
        // time left to wait.
        skill.RestoreSkill();
        game.Skip(5);
        skill.Activate(Kestie);
        Assert.Equal((true, 0, 1), (skill.IsActivated, skill.LostRecoveryTime, skill.PercentsToFullRecovery));
    });
}
