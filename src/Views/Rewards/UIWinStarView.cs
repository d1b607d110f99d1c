/*
 * Flies a star into its empty slot and celebrates the landing. Activate starts the flight from a
 * given object after the star's own delay, and hands over Land, which plays the sound, shakes the
 * star and swells the glow. The flight and both glow tweens share the inherited _tweeners.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>An empty slot, and the star that flies into it.</summary>
public sealed class UIWinStarView : UIBaseScreenGridwalker
{
    private const float GlowSeconds = 0.35f;

    private static readonly Vector2 ShowUpScale = new(2f);
    private static readonly Vector2 StarBackUpScale = new(2f);
    private static readonly Color StarBackColor = Theme.Gold.WithAlpha(0.7f);

    private readonly float _delay;
    private readonly SceneObject _rect;
    private readonly Image _back;
    private readonly ShakeTransformsLocal _shake;

    /// <param name="delay">Seconds before this star sets off, so that stars come one after another.</param>
    public UIWinStarView(float size, float delay)
    {
        _delay = delay;
        // Fully transparent until Land tweens it to an alpha of 0.7.
        _back = Kit.Glow(StarBackColor.WithAlpha(0f), size);
        _rect = Kit.Icon("Icons/Star", size).Hidden();
        _shake = _rect.Attach(new ShakeTransformsLocal());
        Object.Sized(size, size).With(_back, Kit.Icon("Icons/StarEmpty", size), _rect);
    }

    /// <summary>
    /// No flag is kept: the star's object starts hidden, and its active state is the answer.
    /// </summary>
    public bool IsLit => _rect.IsActive;

    public void Activate(SceneObject centerRect) => _rect.FlyIn(centerRect.Position, ShowUpScale, _delay, Land, _tweeners);

    private void Land()
    {
        SoundManager.PlaySound(Sounds.UI.ui_star_appear);
        _shake.Begin();
        _tweeners.Add(_back.Object.TweenScale(StarBackUpScale, GlowSeconds));
        _tweeners.Add(_back.TweenColor(StarBackColor, GlowSeconds));
    }
}
