namespace DezeZudirov.UIScripts.Base;

/// <summary>Fades a piece of interface as a whole.</summary>
public sealed class FTUEUIFadeOut : Component
{
    /// <summary>The length of a fade in seconds.</summary>
    public float Speed { get; set; } = 1f;

    private CanvasGroup Group => Object.Get<CanvasGroup>() ?? Object.Attach(new CanvasGroup());

    public void FadeOut()
    {
        Group.Alpha = 1f;
        Group.TweenAlpha(0f, Speed).Then(() => Object.SetActive(false));
    }

    public void FadeIn()
    {
        Group.Alpha = 0f;
        Group.TweenAlpha(1f, Speed);
        Object.SetActive(true);
    }
}
