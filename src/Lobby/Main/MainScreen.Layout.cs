/*
 * Builds the main screen's controls once, in the constructor, and keeps in fields the parts that
 * other code changes later. The helper methods assemble the missions, progress and play buttons
 * and connect their clicks. The constructor places these around the scenery root, then makes the
 * clip that slides them in and hands it to the player that FirstOpen starts.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class MainScreen
{
    private const float SceneryFadeSeconds = 0.2f;
    private const float ShowSeconds = 0.4f;
    private const float ButtonHeight = 156f;
    private const float SideButtonsTop = -270f;

    /// <summary>
    /// Each call makes a new icon, which FlyStar needs because it destroys its star on arrival.
    /// </summary>
    private readonly Template<Image> _starTemplate = static () => Kit.Icon("Icons/Star", 120f).Named("FlyingStar");
    private readonly SceneObject _backRoot = new SceneObject("Scenery").Stretched();
    /// <summary>
    /// Has a size but no picture: Fly picks a random point in this area as the place where a star
    /// or part swells.
    /// </summary>
    private readonly SceneObject _resourcesPosition = new SceneObject("Gains").Sized(600f, 300f);
    /// <summary>
    /// Flying stars become children of this object, so their flight ends at the left end of the
    /// progress bar, where the fixed star icon sits.
    /// </summary>
    private readonly SceneObject _starsRoot = new("StarsRoot");
    private readonly Label _storyName = Kit.Text(size: Theme.Huge).AtMost(Theme.ContentWidth);
    private readonly Label _chapterName = Kit.Text().Tinted(Theme.Gold).AtMost(600f);
    private readonly Label _labelProgress = Kit.Text(size: Theme.Small + 4f).Named("Progress");
    private readonly Label _dailyMissionsNotifyLabel = Kit.Text();
    private readonly Image _buttonProgressFill = new Image("Kit/BarFill") { FillMode = FillMode.Horizontal }.Tinted(Theme.Green);
    private readonly SceneObject _missionsLock = Kit.Icon("Icons/Lock", 68f).At(52f, -14f);
    private readonly UIPuzzleView _puzzleView = new(196f);
    private readonly SceneObject _dailyMissionsBadge, _dailyMissionsIcon;
    private readonly ScaleTransformsLocal _progressButton;
    private readonly CanvasGroup _backGroup;
    private readonly ClipPlayer _player;

    public MainScreen()
    {
        // BottomPanel gives its navigation hints only while the last open screen has this set.
        NeedNavPanel = true;
        NeedResourcesList = [EResourceType.Coin, EResourceType.Gem, EResourceType.CommonRune, EResourceType.Energy];
        _backGroup = _backRoot.Attach(new CanvasGroup());
        // The badge must exist before MissionsButton runs, because that method puts the field's
        // value among the button's children.
        _dailyMissionsBadge = Kit.Badge(_dailyMissionsNotifyLabel).Named("MissionsBadge").Hidden();
        _dailyMissionsIcon = MissionsButton().Anchored(Anchor.TopLeft, Theme.Margin, SideButtonsTop);
        var puzzle = Kit.Tappable(_puzzleView, UIStoryViewerClick).Anchored(Anchor.TopRight, -Theme.Margin, SideButtonsTop);
        // The field holds the attached ScaleTransformsLocal, whose Begin FlyStar calls for each
        // star that lands.
        _progressButton = ProgressButton().Attach(new ScaleTransformsLocal());

        var names = Kit.Column(_storyName, Kit.Row(_chapterName).On(Surface.Plate)).Spaced(0f)
            .Anchored(Anchor.Top, 0f, -Theme.Margin);
        var actions = Kit.Row(_progressButton, PlayButton()).Anchored(Anchor.Bottom, 0f, Theme.FooterHeight + Theme.Gap);
        Object.With(_backRoot, names, _dailyMissionsIcon, actions, puzzle, _resourcesPosition);

        // The controls wait outside the screen while the scenery settles.
        var show = new Clip("Show", ShowSeconds)
            .Alpha("", (0f, 1f))
            .OffsetY(names, (0f, 320f), (ShowSeconds, 0f, Ease.OutBack))
            .OffsetX(_dailyMissionsIcon, (0f, -300f), (ShowSeconds, 0f, Ease.OutBack))
            .OffsetX(puzzle, (0f, 300f), (ShowSeconds, 0f, Ease.OutBack))
            .OffsetY(actions, (0f, -560f), (ShowSeconds, 0f, Ease.OutBack));
        // AnimationComponent is read only after Frame has received the clips. The line after it
        // already relies on the component being there.
        Kit.Frame(this, show, ScreenClips.FadeOut());
        _player = AnimationComponent!;
        _player.Clip = show;
        // Sampling applies the clip without playing it, which puts the controls at their starting
        // offsets until FirstOpen plays them in.
        _player.Sample();
    }

    private SceneObject MissionsButton() => Kit.Tappable(
        Kit.Box(
            180f,
            180f,
            Kit.Background(Surface.Plate).Stretched(),
            Kit.Icon("Icons/Missions", 124f).At(0f, 14f),
            _missionsLock,
            Kit.Term("Lobby/missions", Theme.Small).AtMost(200f).At(0f, -76f),
            _dailyMissionsBadge),
        UIOnMissionsClick);

    private SceneObject ProgressButton()
    {
        // The fill keeps 7 units clear of the track on each side, and ShowProgress changes its
        // FillAmount rather than its size. Icon, space and bar take 100 + 8 + 216 = 324 units of
        // the button's 440.
        var bar = new Image("Kit/BarTrack").Sized(216f, 64f).With(
            _buttonProgressFill.Stretched(7f, 7f, 7f, 7f), _labelProgress.At(10f, 0f),
            _starsRoot.Anchored(Anchor.Left).With(Kit.Icon("Icons/Star", 76f)));
        return Kit.Button([Kit.Icon("Icons/Map", 100f), Kit.Space(8f), bar], UIProgressClick, ButtonColor.Violet)
            .Sized(440f, ButtonHeight);
    }

    private SceneObject PlayButton() =>
        Kit.Button([Kit.Icon("Icons/Play", 84f), Kit.Term("Lobby/play", 72f)], UIContinueStoryClick)
            .Sized(516f, ButtonHeight);
}
