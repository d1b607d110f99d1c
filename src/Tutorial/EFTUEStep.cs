namespace DezeZudirov.FTUEScene;

/// <summary>The tutorial's steps in their order, numbered as analytics knows them.</summary>
public enum EFTUEStep
{
    None,
    FTUE_1_PROLOG,
    FTUE_2_SCROLL,
    FTUE_3_APPEAR_HERO,
    FTUE_4_TAP,
    FTUE_5_TAP,
    FTUE_6_SHOW_ANGEL,
    FTUE_7_OPEN_ANGEL,
    FTUE_8_SHOW_PICKLE,
    FTUE_9_STEP_TO_JUDGE,
    FTUE_10_STAY_CLOSER,
    FTUE_11_JUDGE_COMPLETE,
    FTUE_12_GRAMPS_FINISH,
}
