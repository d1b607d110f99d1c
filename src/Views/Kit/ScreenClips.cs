namespace DezeZudirov.UIScripts.Base;

/// <summary>The usual ways for a screen to come and go. They are short, because a screen takes no taps meanwhile.</summary>
public static class ScreenClips
{
    public const float ShowSeconds = 0.32f;
    public const float HideSeconds = 0.16f;

    private const string WholeScreen = "";

    public static Clip FadeIn() => new Clip("Show", ShowSeconds).Alpha(WholeScreen, (0f, 0f), (ShowSeconds * 0.6f, 1f));

    public static Clip FadeOut() => new Clip("Hide", HideSeconds).Alpha(WholeScreen, (0f, 1f), (HideSeconds, 0f));

    public static Clip PopIn(SceneObject panel, SceneObject dimmer) => new Clip("Show", ShowSeconds)
        .Alpha(dimmer, (0f, 0f), (ShowSeconds * 0.6f, 1f))
        .Alpha(panel, (0f, 0f), (ShowSeconds * 0.25f, 1f))
        .Scale(panel, (0f, 0.7f), (ShowSeconds, 1f, Ease.OutBack));

    public static Clip PopOut(SceneObject panel, SceneObject dimmer) => new Clip("Hide", HideSeconds)
        .Alpha(dimmer, (0f, 1f), (HideSeconds, 0f))
        .Alpha(panel, (HideSeconds * 0.4f, 1f), (HideSeconds, 0f))
        .Scale(panel, (0f, 1f), (HideSeconds, 0.8f, Ease.InQuad));

    /// <summary>Fades in while the body rises and the header drops into place.</summary>
    public static Clip SlideIn(SceneObject body, SceneObject header) => FadeIn()
        .OffsetY(body, (0f, -90f), (ShowSeconds, 0f, Ease.OutBack))
        .OffsetY(header, (0f, 200f), (ShowSeconds, 0f, Ease.OutBack));
}
