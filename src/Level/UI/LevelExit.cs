using CORE.Misc.ScenesLoader;

namespace CoreGame;

internal static class LevelExit
{
    /// <summary>Ends the level's tweens and loads the scene behind the curtain.</summary>
    public static void To(Scenes scene)
    {
        Tween.KillAll();

        // One of those tweens may have been bringing time back after a blessing.
        Time.Scale = 1f;
        SceneLoader.LoadScene(scene);
    }
}
