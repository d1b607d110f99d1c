namespace DezeZudirov;

/// <summary>A level is ready to unlock until the map has played its unlocking. The numbers are saved.</summary>
public enum EStoryLevelState
{
    Lock = 0,
    ReadyToUnlock = 10,
    Unlock = 20,
    CompleteNotFull = 30,
    CompleteFullStars = 40,
}
