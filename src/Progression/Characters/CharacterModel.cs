namespace DezeZudirov;

/// <summary>A kind of spirit. A speed or an attack of zero or below means that it has none.</summary>
public sealed class CharacterModel
{
    public EGhostType Type { get; init; }

    public float Speed { get; init; } = -1;

    public float Attack { get; init; } = -1;

    public ESkill Skill { get; init; }

    public int SpeedDiff(float diff) => Amounts.Scale(Speed, diff);

    public int AttackDiff(float diff) => Amounts.Scale(Attack, diff);
}
