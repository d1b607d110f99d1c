/// <summary>The game's one-time hints. The numbers are saved.</summary>
public enum ETutorialGrid
{
    /// <summary>
    /// ServiceTutorial keys one dictionary by number, for these hints and for ETutorialStep alike.
    /// Starting at 100 keeps clear of its 0 to 2; equal numbers would share one done flag.
    /// </summary>
    IsPortalHand = 100,
    IsProgressStoryScreen = 101,
    IsLobbyScreen = 102,
    IsPreLevelScreen = 103,
    IsStoryViewerScreen = 104,
    IsStoryViewerScreenNewPart = 105,
    IsLimboScreen = 106,
    IsLimboUpdate = 107,
    IsLimboPoint = 108,
    IsLimboMoveToStars = 109,
    IsLimboStarsUpgrade = 110,
    IsNewStory = 111,
    IsTreasury = 112,
    IsTreasuryChest = 113,
    IsSwipe = 114,
    IsDoubleTap = 115,
    IsOpenDailyMissions = 116,
    IsFirstTimeGeneralReward = 117,
}
