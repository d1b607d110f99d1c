/*
 * Builds the lose screen's scene and controls once, in the constructor, and leaves them hidden.
 * The scenery and the buttons come from the base class, which also handles the taps. The coin
 * label and the eyes are kept as fields because the other half of the class fills the one and
 * animates the others.
 */
namespace CoreGame;

public sealed partial class LoseScreen
{
    private const float ShowSeconds = 0.7f;

    private static readonly Color Gloom = Color.Hex(0x4f4a86);

    /// <summary>
    /// Stays blank until UIShow writes the coins, which it does only when a level is selected.
    /// </summary>
    private readonly Label _rewards = Kit.Text("", Theme.Huge).Named("Coins");
    private readonly SceneObject[] _eyes =
    [
        Eyes(-350f, 470f, 250f, 8f), Eyes(130f, 590f, 170f, -3f), Eyes(360f, 400f, 290f, -10f),
        Eyes(-400f, 150f, 190f, 12f), Eyes(410f, 90f, 160f, -6f), Eyes(-60f, 330f, 150f, 3f),
    ];

    public LoseScreen()
    {
        var hero = new Rig("Hero").Scaled(3.2f);
        hero.Play("Fallen");
        var fireflies = new ParticleEmitter("Effects/Firefly")
        {
            Rate = 2f,
            Lifetime = (4f, 7f),
            Area = new(900f, 600f),
            Wander = 30f,
            Prewarm = true,
        };
        var ribbon = Kit.Ribbon(Kit.Term("Lose Screen/ls_title"), 860f).At(0f, 790f);
        var consolation = Kit.Panel(
                Kit.Paragraph("Lose Screen/ls_consolation"),
                Kit.Well(Kit.Icon(EResourceType.Coin, 120f), _rewards).FullWidth())
            .Sized(Theme.ContentWidth, 0f).At(0f, -480f);
        var buttons = Buttons("Level HUD/leave", leave: ButtonColor.Violet, retry: ButtonColor.Green).At(0f, -790f);
        Object.Hidden().With(Scenery(Gloom)).With(_eyes).With(
            new Image("Lose/Clearing").At(0f, -230f),
            Kit.Glow(Theme.Gold.WithAlpha(0.4f), 900f).At(0f, -60f),
            hero.At(40f, -20f),
            new Image("GameLevel/MistyForest/Mist") { Alpha = 0.5f }.Sized(1300f, 420f).At(0f, -190f),
            fireflies.At(0f, 200f),
            ribbon,
            consolation,
            buttons);

        // The parts overlap but settle in turn: ribbon at 0.55 s, consolation at 0.6 s, buttons at
        // 0.7 s. The ribbon drops from 300 above its place and the buttons rise from 300 below
        // theirs.
        var show = new Clip("Show", ShowSeconds)
            .Alpha("", (0f, 0f), (0.4f, 1f))
            .OffsetY(ribbon, (0.1f, 300f), (0.55f, 0f, Ease.OutBack))
            .Scale(consolation, (0.25f, 0f), (0.6f, 1f, Ease.OutBack))
            .OffsetY(buttons, (0.35f, -300f), (ShowSeconds, 0f, Ease.OutBack));
        Kit.Frame(this, show, ScreenClips.FadeOut());
    }

    /// <summary>
    /// Has to be static, since the initializer of _eyes calls it and field initializers cannot use
    /// instance members.
    /// </summary>
    private static SceneObject Eyes(float x, float y, float width, float tilt) => Kit.Icon("Lose/Eyes", width).At(x, y).Rotated(tilt);
}
