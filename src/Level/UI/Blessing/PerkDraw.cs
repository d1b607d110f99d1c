namespace CoreGame;

/// <summary>Chooses what the angel offers.</summary>
public static class PerkDraw
{
    public static EPerkGroup GroupOf(EPerkType perk) => perk switch
    {
        EPerkType.HealthRestore => EPerkGroup.FullHeal,
        EPerkType.AddHeartSmall or EPerkType.AddHeartMedium or EPerkType.AddHeartBig => EPerkGroup.Hearts,
        EPerkType.AddCoinsSmall or EPerkType.AddCoinsMedium or EPerkType.AddCoinsBig => EPerkGroup.Coins,
        EPerkType.AddSpeed or EPerkType.AddSpeedBig => EPerkGroup.Speed,
        EPerkType.AddMemorySmall or EPerkType.AddMemoryMedium or EPerkType.AddMemoryBig => EPerkGroup.Memory,
        EPerkType.AddGemsSmall or EPerkType.AddGemsMedium or EPerkType.AddGemsBig => EPerkGroup.Gems,
        EPerkType.RestoreSkillCountdown => EPerkGroup.Skill,
        _ => throw new ArgumentOutOfRangeException(nameof(perk)),
    };

    public static bool SameType(EPerkType p1, EPerkType p2) => GroupOf(p1) == GroupOf(p2);

    /// <summary>Draws two perks by weight, of different groups unless only one group is left.</summary>
    /// <param name="records">The angel's balance.</param>
    /// <param name="skill">The hero's skill. Recharging it is offered only while it needs that.</param>
    public static (EPerkType Left, EPerkType Right) Two(IEnumerable<PerkBalanceModel> records, SkillModel? skill)
    {
        var needsRecharge = skill is null or { IsUnlock: true, IsActivated: false };
        var candidates = records
            .Where(record => record.Probability > 0f && (needsRecharge || record.PerkType != EPerkType.RestoreSkillCountdown))
            .Select(record => RandomProportion.Create(record.Probability, record.PerkType))
            .ToList();
        var left = candidates.ChooseByRandom();
        var others = candidates.FindAll(candidate => !SameType(candidate.Value, left));
        return (left, (others.Count > 0 ? others : candidates).ChooseByRandom());
    }
}
