/*
 * The name of the value becomes part of SkillModel.TimerKey, so renaming one loses its saved
 * recharge.
 */
namespace DezeZudirov;

public enum ESkill
{
    None = 0,
    ProtectionHood = 1,
}
