namespace DezeZudirov;

/// <summary>A chapter is ready to unlock until the map has played its unlocking. The numbers are saved.</summary>
public enum EStoryChapterState
{
    Lock = 0,
    ReadyToUnlock = 10,
    Unlock = 20,
}
