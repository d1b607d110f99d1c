/*
 * Pairs a hero stat with an amount, as plain data.
 */
namespace DezeZudirov;

public sealed class StatModel
{
    public EHeroStats Stats;
    public int Value;
}
