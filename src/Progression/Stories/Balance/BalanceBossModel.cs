namespace DezeZudirov;

public sealed class BalanceBossModel
{
    public EBossType BossType;

    /// <summary>Each judged spirit takes one.</summary>
    public int BossLifes;
}
