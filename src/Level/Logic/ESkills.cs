/*
 * Names the hero's board skills that GameLevelLogic passes to SkillActivate.
 */
namespace CoreGame;

public enum ESkills
{
    None = 0,
    JudgeGhost = 1,
    OpenWave = 2,
}
