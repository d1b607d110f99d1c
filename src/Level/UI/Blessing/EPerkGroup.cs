namespace CoreGame;

/// <summary>Perks that differ only in size. A blessing offers two of different groups.</summary>
public enum EPerkGroup
{
    FullHeal,
    Hearts,
    Coins,
    Speed,
    Memory,
    Gems,
    Skill,
}
