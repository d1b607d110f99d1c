/*
 * Builds the tutorial scene out of its parts and joins them under one object, which the lesson
 * steps then show, move and hide. The camera is made first, because the prologue, the dialogs and
 * two of the canvases take it in their constructors. World objects hang on the scene itself, while
 * words, panels and buttons go on canvases ordered by SceneOrder. Pickle, the marker and both
 * arrows start hidden and wait for the step that needs them.
 */
namespace DezeZudirov.FTUEScene;

public sealed partial class FTUESceneController
{
    private const float MarkerFadeSeconds = 0.3f;

    /// <summary>Small enough to leave the board's top row, and the hero on it, in sight.</summary>
    private const float JudgePanelScale = 0.82f;

    private readonly GameLevelHintController _hintController = new();
    private readonly FTUEGameLevelLogic _levelLogic = new();
    private readonly GameLevelBuilder _builder = new FTUEGameLevelBuilder();
    private readonly Label _stepLabel = Kit.Text().Named("Step").Hidden();
    private readonly LanguagePopup _lgPopup = new();
    private readonly FTUEHand _hand = new FTUEHand().Scaled(1.05f);
    private readonly PetGreen _pet = new PetGreen().Hidden();
    /// <summary>
    /// Gramps is moved under this object after the first dialog and then set to scale 1, so the 2.2
    /// here decides his size on the perch.
    /// </summary>
    private readonly SceneObject _angelRoot = new SceneObject("Perch").At(1.7f, 3.7f).Scaled(2.2f);
    private readonly SceneFadeOut _arrow1 = Arrow().Named("Arrow1");
    private readonly SceneFadeOut _arrow2 = Arrow().Named("Arrow2");
    private readonly FTUEJudgeStep _judgeSteps = new FTUEJudgeStep().Scaled(JudgePanelScale);
    private readonly SceneObject _skip;
    private readonly SetAlwaysBelow _here2Marker;
    private readonly SceneFadeOut _here2Fade;
    private readonly FTUEBubblesController _bubbles;
    private readonly FTUEDialogs _dialogs;

    public FTUESceneController()
    {
        var camera = Object.Add(new LevelCamera()).Camera;
        // Besides building the film, this constructor lifts the camera to the film's height, where
        // it stays until the scroll.
        _bubbles = new FTUEBubblesController(camera);
        _dialogs = new FTUEDialogs(camera);

        var ring = new SpriteRenderer("Tutorial/Marker");
        // The pulse scales the ring alone. OnStart scales the parent to the hero's size, so the
        // two scales multiply instead of overwriting each other.
        ring.Object.Play(new Clip("Pulse", 1.4f, loop: true).Scale("", (0f, 0.92f), (0.7f, 1.06f)));
        _here2Fade = new SceneFadeOut { Speed = MarkerFadeSeconds }.Named("Marker").With(ring).Hidden();
        _here2Marker = _here2Fade.Object.Attach(new SetAlwaysBelow { Self = ring, Offset = -1 });

        _skip = Kit.IconButton("Icons/Skip", UIPreLoaderClick).Named("Skip").Anchored(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        var language = Kit.IconButton("Icons/Language", UIChangeLanguage).Named("Language")
            .Anchored(Anchor.BottomLeft, Theme.Margin, Theme.Margin);

        Object.With(
            _builder, _levelLogic, _hintController, _pet, _angelRoot, _here2Fade, _arrow1, _arrow2, _hand,
            _bubbles, FTUEBubblesController.Veil(), _dialogs,
            new Canvas(camera, SceneOrder.Field).With(new GameFieldCanvasInput(_levelLogic), _bubbles.Words, _judgeSteps, _stepLabel),
            new Canvas(camera, SceneOrder.Buttons).With(language, _skip),

            // In screen space, and so over Gramps and the hand as well.
            new Canvas().With(_lgPopup));
    }

    private static SceneFadeOut Arrow()
    {
        var picture = new SpriteRenderer("Tutorial/Arrow") { SortingOrder = DrawOrder.AimArrow };
        // The bob moves the inner picture, which leaves the outer object's position free for Show
        // to set to a tile.
        picture.Object.Play(new Clip("Bob", 1f, loop: true).OffsetY("", (0f, 0f), (0.5f, 0.12f)));
        return new SceneFadeOut { Speed = MarkerFadeSeconds }.With(picture).Hidden();
    }
}
