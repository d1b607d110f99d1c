namespace DezeZudirov.UIScripts;

internal static class LobbyHint
{
    /// <summary>Has the lobby's hand tap the target unless the step is done, and tells whether it did.</summary>
    public static bool Once(ETutorialGrid step, SceneObject target, float rotation = 0f) =>
        PointerHint.TapOnce(step, static () => UIScreenRecorder.Hand, target, rotation);
}
