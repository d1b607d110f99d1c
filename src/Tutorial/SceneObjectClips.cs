namespace DezeZudirov.FTUEScene;

internal static class SceneObjectClips
{
    /// <summary>Plays the clip from its start whenever the object is shown.</summary>
    public static SceneObject Play(this SceneObject target, Clip clip)
    {
        target.Attach(new ClipPlayer(clip) { PlayOnEnable = true });
        return target;
    }
}
