/*
 * Builds the blessing screen's object tree once, in the constructor, and leaves it hidden. The two
 * cards mirror each other about the centre and report taps to the click handlers of the class's
 * other half. The angel root holds only glow, rays and sparks: the angel never becomes its child,
 * but flies to its position at a scale worked out from its own.
 */
namespace CoreGame;

public sealed partial class AngelBlessingScreenController
{
    private const float AngelScale = 4.6f;
    private const float CardX = 254f;
    private const float CardY = -440f;

    private readonly SceneObject _angelRoot = new SceneObject("AngelRoot").At(0f, 410f);
    private readonly PerkView leftPerkText;
    private readonly PerkView rightPerkText;

    public AngelBlessingScreenController()
    {
        leftPerkText = new PerkView(OnLeftButtonClicked).Named("LeftPerk").At(-CardX, CardY);
        rightPerkText = new PerkView(OnRightButtonClicked).Named("RightPerk").At(CardX, CardY);
        var ribbon = Kit.Ribbon(Kit.Term("Blessing/title"), 860f).At(0f, 732f);
        var speech = Kit.Column(Kit.Paragraph("Blessing/prompt", 760f).Inked()).On(Surface.Bubble).At(0f, 70f);
        // These run on unscaled time because Initialize sets Time.Scale to 0, which would stop
        // them otherwise.
        var sparks = new ParticleEmitter("Effects/Spark")
        {
            Rate = 9f,
            Prewarm = true,
            UseUnscaledTime = true,
            Color = Theme.Gold,
            Area = new(900f, 520f),
            Lifetime = (1.5f, 3f),
            Scale = (0.3f, 0.8f),
            Wander = 30f,
        };
        var nextPerk = Kit.IconButton("Icons/Retry", UINextPerk).Anchored(Anchor.Bottom, 0f, Theme.SmallGap).Hidden();
        _angelRoot.With(Kit.Glow(Theme.Gold.WithAlpha(0.55f), 1000f), Kit.Rays(Theme.Gold.WithAlpha(0.5f), 1000f), sparks);
        Object.Hidden().With(Kit.Dimmer(), _angelRoot, ribbon, speech, leftPerkText, rightPerkText, nextPerk);

        // The right card trails the left by 0.12 s, and the speech bubble finishes at
        // FlightSeconds, just as the angel arrives.
        var show = new Clip("Show", FlightSeconds)
            .Alpha("", (0f, 0f), (0.25f, 1f))
            .OffsetY(ribbon, (0f, 260f), (0.4f, 0f, Ease.OutBack))
            .Scale(leftPerkText, (0.2f, 0f), (0.6f, 1f, Ease.OutBack))
            .Scale(rightPerkText, (0.32f, 0f), (0.72f, 1f, Ease.OutBack))
            .Scale(speech, (0.45f, 0f), (FlightSeconds, 1f, Ease.OutBack));
        Kit.Frame(this, show, ScreenClips.FadeOut());
    }
}
