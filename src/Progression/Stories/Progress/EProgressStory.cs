namespace DezeZudirov;

/// <summary>A story is unlocked, then announced to the player, then entered. The numbers are saved.</summary>
public enum EProgressStory
{
    Lock = 0,
    ReadyToUnlock = 10,
    IsWatchInScreen = 20,
    InProgress = 30,
    Complete = 40,
}
