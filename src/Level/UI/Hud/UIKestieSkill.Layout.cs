/*
 * Builds the skill button, its tip and the glow behind it. The face lays a muted emblem under a
 * coloured one that fills vertically, so the fill amount set in OnUpdate reads as the charge.
 */
namespace CoreGame;

public sealed partial class UIKestieSkill
{
    private const string Emblem = "Icons/Shield";
    /// <summary>
    /// The HUD's layout also uses this to find the left limit of the help panels.
    /// </summary>
    internal const float Size = 136f;
    private const float IconSize = 96f;
    private const float TipWidth = 780f;

    private readonly Image _icon = Kit.Icon(Emblem, IconSize).Named("Charge");
    private readonly SceneObject _padlock = Kit.Icon("Icons/Lock", 56f).At(30f, -26f);
    /// <summary>
    /// Invisible until Flash raises the alpha.
    /// </summary>
    private readonly CanvasGroup _shining = new CanvasGroup { Alpha = 0f }.With(Kit.Glow(Theme.Gold, 50f), Kit.Icon("Kit/Rays", 44f));
    private readonly Label _timer = Kit.Paragraph(null, TipWidth, Theme.Small);
    private readonly SceneObject _lockedMark = Kit.Term(UtilitsLanguage.SkillNameLocked(EHero.Wenloke), Theme.Small).AtMost(TipWidth);
    private readonly SceneObject _unlockedMark;
    private readonly SceneObject _tip;

    public UIKestieSkill()
    {
        var name = Kit.Term(UtilitsLanguage.SkillName(EHero.Wenloke)).Tinted(Theme.Gold).AtMost(TipWidth);
        _unlockedMark = Kit.Column(name, _timer).Spaced(Theme.SmallGap);
        // The tip holds both texts, and Activate leaves just one of them visible, by whether the
        // skill is unlocked.
        _tip = Kit.Tip(_lockedMark, _unlockedMark).Named("Tip");
        _icon.FillMode = FillMode.Vertical;
        var face = Kit.Background(Surface.Plate).Sized(Size, Size + 6f)
            .With(Kit.Icon(Emblem, IconSize).Tinted(Theme.Muted.WithAlpha(0.55f)).At(0f, 3f), _icon.At(0f, 3f), _padlock);
        Object.Sized(Size, Size + 6f).With(_shining, Kit.Tappable(face, UIClick).Named("SkillButton"), _tip);
    }

    /// <summary>
    /// Each flight gets a new copy, which FlyToHero destroys when it has faded.
    /// </summary>
    private static CanvasGroup Duplicate() =>
        new CanvasGroup().Named("FlyingShield").With(Kit.Glow(Theme.Gold, 110f), Kit.Icon(Emblem, 56f));
}
