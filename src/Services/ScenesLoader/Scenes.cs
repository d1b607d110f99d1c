namespace CORE;

/// <summary>The scenes, by their index in the scene table.</summary>
public enum Scenes
{
    None = -1,
    Balance = 0,
    PreLoader = 1,
    MainMenu = 2,
    GameLevel = 3,
    LoadingScene = 4,
    FTUE = 5,
}
