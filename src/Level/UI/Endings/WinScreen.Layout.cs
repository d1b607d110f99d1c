/*
 * Builds the win screen hidden, and supplies the pieces its closing sequence needs later. The
 * constructor places everything that is the same for each win, with the chest row and prize panel
 * left empty. MakeChestPlaces and MakePrizePlaces fill those two once the counts are known, and
 * return the places in order so that the caller can put things into them. LaunchFireworks is a
 * coroutine that reuses the rigs made for FireworkSpots.
 */
namespace CoreGame;

public sealed partial class WinScreen
{
    private const float ChestSpacing = 300f;
    private const float ChestScale = 1.2f;
    private const int PrizesPerLine = 4;
    private const float FireworkInterval = 0.7f;

    private static readonly Color Dusk = Color.Hex(0x9a92c8);
    private static readonly Vector2[] FireworkSpots = [new(-350f, 260f), new(330f, 640f), new(370f, 200f), new(-330f, 680f)];

    private readonly SceneObject _centerRect = new("Center");
    private readonly Label _levelName = Kit.Text().Tinted(Theme.Gold);
    private readonly SceneObject _chests = new SceneObject("Chests").At(0f, -30f);
    private readonly SceneObject _pairsRoot = Kit.Column().On(Surface.Well).Spaced(Theme.SmallGap).Named("Prizes").Hidden();
    /// <summary>
    /// The buttons start transparent and the show clip does not touch them, so they stay unseen
    /// until something else raises this alpha.
    /// </summary>
    private readonly CanvasGroup _buttonsCanvas = new CanvasGroup { Alpha = 0f }.At(0f, -400f);
    private readonly Rig[] _fireworks = [.. FireworkSpots.Select(spot => new Rig("Fireworks").At(spot.X, spot.Y).Hidden())];
    private readonly UIWinStarsView _uiStars;

    public WinScreen()
    {
        // Created here and not in an initializer, because it needs the instance field _centerRect.
        _uiStars = new UIWinStarsView(_centerRect);
        _pairsRoot.Get<Image>()?.Alpha = 0.85f;
        var (hero, pet) = (new Rig("Hero"), new Rig("Pet"));
        hero.Play(0, "Happy", loop: true);
        pet.Play(0, "pet_hello", loop: true);
        var heroes = new SceneObject("Heroes").At(0f, 130f).With(
            Kit.Glow(Theme.Gold.WithAlpha(0.5f), 1100f).At(0f, 80f),
            Kit.Rays(Theme.Gold.WithAlpha(0.45f), 1100f).At(0f, 80f),
            hero.Scaled(2.3f).At(-40f, 0f),
            pet.Scaled(2f).At(150f, -20f));
        var confetti = new ParticleEmitter("Effects/Star")
        {
            Rate = 3f,
            Prewarm = true,
            Area = new(Screen.Width, 0f),
            Lifetime = (6f, 9f),
            Direction = -90f,
            Speed = (110f, 190f),
            Scale = (0.35f, 0.8f),
            Spin = (-90f, 90f),
            Wander = 30f,
        };
        var ribbon = Kit.Ribbon(Kit.Term("Win Screen/win_title"), 860f).At(0f, 820f);
        Object.Hidden().With(Scenery(Dusk), confetti.Anchored(Anchor.Top), heroes).With([.. _fireworks]).With(
            _centerRect,
            ribbon,
            Kit.Row(_levelName).On(Surface.Plate).Padded(new Margins(40f, 10f, 40f, 18f)).At(0f, 722f),
            _uiStars.At(0f, 510f),
            Kit.Box(0f, 0f, _chests).At(0f, -100f),
            _pairsRoot.Sized(Theme.ContentWidth, 0f).At(0f, -480f),
            _buttonsCanvas.With(Buttons("Popups/continue", leave: ButtonColor.Green, retry: ButtonColor.Violet).At(0f, -830f)));

        var show = ScreenClips.FadeIn()
            .OffsetY(ribbon, (0f, 260f), (ScreenClips.ShowSeconds, 0f, Ease.OutBack))
            .Scale(heroes, (0f, 0.4f), (ScreenClips.ShowSeconds, 1f, Ease.OutBack));
        Kit.Frame(this, show, ScreenClips.FadeOut());
    }

    private List<SceneObject> MakeChestPlaces(int count) =>
    [
        .. Enumerable.Range(0, count)
            .Select(i => _chests.Add(new SceneObject("ChestPlace").At((i - (count - 1) / 2f) * ChestSpacing, 0f).Scaled(ChestScale))),
    ];

    /// <summary>Every prize has its place from the start, so that none is pushed aside by a later one.</summary>
    private List<SceneObject> MakePrizePlaces(int count)
    {
        List<SceneObject> places =
            [.. Enumerable.Range(0, count).Select(_ => Kit.Box(UIResourcePair.TileWidth, UIResourcePair.TileHeight))];
        // With no prizes the panel stays hidden, and the division by lines below is never reached
        // with zero.
        if (count == 0)
            return places;

        // Both divisions round up, which evens out the rows: 5 prizes give (5 + 3) / 4 = 2 lines
        // of up to (5 + 1) / 2 = 3, so 3 and 2 instead of 4 and 1.
        var lines = (count + PrizesPerLine - 1) / PrizesPerLine;
        foreach (var line in places.Chunk((count + lines - 1) / lines))
            _pairsRoot.Add(Kit.Row(line));

        // Shrunk to nothing before it is activated, so that it does not flash at full size before
        // the tween starts.
        _pairsRoot.Scaled(0f).SetActive(true);
        _pairsRoot.TweenScale(1f, ScreenClips.ShowSeconds).Eased(Ease.OutBack);
        return places;
    }

    /// <summary>They go on for as long as the screen is shown, but are heard only on their first round.</summary>
    private IEnumerator LaunchFireworks()
    {
        // Has no end of its own, so it runs until the coroutine is stopped from outside.
        for (var shot = 0; ; shot++)
        {
            yield return Wait.Seconds(FireworkInterval);
            // Takes the rigs in turn: with four of them and 0.7 s between shots, each bursts again
            // after 2.8 s. Shots 0 to 3 are the ones with sound.
            var firework = _fireworks[shot % _fireworks.Length];
            firework.Object.SetActive(true);
            firework.Play("Burst");
            if (shot < _fireworks.Length)
                SoundManager.PlaySound(Sounds.Effect.Firework);
        }
    }
}
