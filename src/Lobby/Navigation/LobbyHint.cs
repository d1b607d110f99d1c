namespace DezeZudirov.UIScripts;

internal static class LobbyHint
{
    /// <summary>Has the lobby's hand tap the target unless the step is done, and tells whether it did.</summary>
    /// <inheritdoc cref="PointerHint.TapOnce"/>
    public static bool Once(ETutorialGrid step, SceneObject target, float rotation = 0f, Vector2? within = null) =>
        PointerHint.TapOnce(step, static () => UIScreenRecorder.Hand, target, rotation, within);
}
