namespace CoreGame;

public sealed partial class RevivePopup
{
    private const float AimStartScale = 4f;
    private const float SpotlightSize = 520f;
    private const float ShadeReach = 2600f;
    private const float PanelDistance = 590f;
    private const float PanelPopSeconds = 0.3f;
    private const float ButtonWidth = 386f;

    // The ribbon stands this far over the panel's top edge, and the hero's face reaches this far from his middle.
    private const float RibbonRise = 110f;
    private const float HeroClearance = 160f;

    /// <summary>The sparks are drawn this much larger than the aim, and shrunk to match it.</summary>
    private const float SparksPerAim = 3.75f;

    private readonly SceneObject _aimRect = new("Aim");
    private readonly SceneObject _sparks = new("Sparks");
    private readonly Image _ring = new Image("Level/ReviveRing") { FillMode = FillMode.Radial }.Tinted(Theme.Gold);
    private readonly Label _texts = Kit.Text("", 120f).Named("Countdown").Tinted(Theme.Gold);
    private readonly PriceTag _gemsReviveCost = Kit.Price(EResourceType.Gem);
    private readonly SceneObject _panel;
    private readonly Clip _animationClip;

    public RevivePopup()
    {
        _video = new RewardedVideo(this);
        _countdown = new BaseTimer(OnTimeUp);
        _countdown.AddCallbackOfEachTick(OnCountdownTick);
        var particles = new ParticleEmitter("Effects/Spark")
        {
            Rate = 14f,
            Color = Theme.Gold,
            Radius = (130f * SparksPerAim, 160f * SparksPerAim),
            Lifetime = (0.8f, 1.5f),
            Scale = (0.25f * SparksPerAim, 0.6f * SparksPerAim),
            Gravity = new(0f, 70f * SparksPerAim),
        };
        _aimRect.Scaled(AimStartScale).With(Shade(), new Image("Level/ReviveRing").Tinted(Theme.Violet), _ring);
        _sparks.Scaled(AimStartScale / SparksPerAim).With(particles);

        var gems = Kit.Button(_gemsReviveCost, UIClickGems, ButtonColor.Gold).Named("ReviveForGems");
        var video = Kit.VideoButton(UIClickADs).Named("ReviveForVideo");
        var panel = Kit.Panel(
            Kit.Space(4f),
            Kit.Row(Kit.Icon("Icons/Clock", 120f), _texts.Sized(180f, 150f)).Spaced(Theme.SmallGap),
            Kit.Paragraph("Revive popup/revive_hint"),
            Kit.Row(gems.Sized(ButtonWidth, Theme.ButtonHeight), video.Sized(ButtonWidth, Theme.ButtonHeight)),
            Kit.Ribbon(Kit.Term("Revive popup/revive_title")).Anchored(Anchor.Top, 0f, 72f).Floating(),
            Kit.CloseButton(UIClose).Anchored(Anchor.TopRight, 22f, 22f).Floating());
        _panel = panel.Sized(Theme.PopupWidth, 0f).Scaled(0f);
        _animationClip = new Clip("Offer", PanelPopSeconds).Scale(_panel, (0f, 0f), (PanelPopSeconds, 1f, Ease.OutBack));
        Object.Hidden().With(new HitArea().Stretched(), _aimRect, _sparks, _panel);
        Kit.Frame(this, ScreenClips.FadeIn(), ScreenClips.FadeOut());
    }

    /// <summary>Darkness over the whole screen, wherever the hero lies, with a soft hole round him.</summary>
    private static SceneObject Shade()
    {
        const float offset = (SpotlightSize + ShadeReach) / 2f;
        const float across = SpotlightSize + 2f * ShadeReach;
        return new SceneObject("Shade").With(
            new Image("Level/Spotlight").Tinted(Theme.Dim).Sized(SpotlightSize, SpotlightSize),
            Image.Solid(Theme.Dim).Sized(across, ShadeReach).At(0f, offset),
            Image.Solid(Theme.Dim).Sized(across, ShadeReach).At(0f, -offset),
            Image.Solid(Theme.Dim).Sized(ShadeReach, SpotlightSize).At(offset, 0f),
            Image.Solid(Theme.Dim).Sized(ShadeReach, SpotlightSize).At(-offset, 0f));
    }

    /// <summary>
    /// The aim follows the hero; the panel keeps to the side of him that has the room, on the screen and below the display's
    /// bar, and off his face as far as it can.
    /// </summary>
    private void PlaceAround(Vector2 viewport)
    {
        _aimRect.AnchorMin = _aimRect.AnchorMax = _sparks.AnchorMin = _sparks.AnchorMax = viewport;
        var hero = viewport.Y * Screen.Height;
        var first = Fit(viewport.Y > 0.5f ? hero - PanelDistance : hero + PanelDistance);
        var second = Fit(viewport.Y > 0.5f ? hero + PanelDistance : hero - PanelDistance);
        var clear = _panel.Size.Y / 2f + HeroClearance;
        var y = MathF.Abs(first - hero) >= clear || MathF.Abs(first - hero) >= MathF.Abs(second - hero) ? first : second;
        _panel.At(0f, y - Screen.Height / 2f);
    }

    /// <summary>The nearest height for the panel's middle at which all of it is in sight.</summary>
    private float Fit(float middle)
    {
        var half = _panel.Size.Y / 2f;
        var top = (KeptInSight.BarOnScreen?.YMin ?? Screen.Height) - Theme.SmallGap - RibbonRise - half;
        return MathF.Max(Theme.Margin + half, MathF.Min(middle, top));
    }
}
