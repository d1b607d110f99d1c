using CORE;
using CORE.Misc.ScenesLoader;
using Velmora.Tutorial;

namespace DezeZudirov.FTUEScene;

/// <summary>The first run: the prologue, a small fixed board, and Gramps's lessons. The settings can play it again.</summary>
public sealed partial class FTUESceneController : Component
{
    private const int HeroSpeed = 15;
    private const int HeroHealth = 1000;

    private static readonly Vector2Int BoardSize = new(3, 5);
    private static readonly Vector2Int StartCoord = new(0, 4);
    private static readonly Vector2Int AngelCoord = new(1, 1);
    private static readonly Vector2Int GhostCoord = new(0, 0);

    private GameLevelTileController _angel = null!;
    private GameLevelTileController _ghost = null!;
    private GameLevelObjectAngel _angelObj = null!;
    private bool _isLeaving;

    public EFTUEStep Step { get; private set; }

    private static ServiceTutorial Progress => ServiceLocator.Get<ServiceTutorial>();

    private GameLevelMainHero Hero => _levelLogic.GameBoard.MainHero;

    private bool ScrollingIsFinish => Step >= EFTUEStep.FTUE_2_SCROLL;

    /// <summary>Cuts the prologue short or, once that is over, ends the tutorial.</summary>
    public void UIPreLoaderClick()
    {
        LevelHaptics.Pulse();
        if (ScrollingIsFinish)
            Finish();
        else
            _bubbles.Skip();
    }

    public void UIChangeLanguage() => _lgPopup.UIShow(fromBack: false, () => Time.Scale = 0f);

    protected override void OnCreate()
    {
        SceneLoader.BeginSceneInitialization();
        ServiceAnalytics.LogEventTutorialBegin();
        Enter(EFTUEStep.FTUE_1_PROLOG);
        _lgPopup.OnLanguageChange += TimeScale;
        _bubbles.PrologDone += Scroll;
    }

    protected override void OnStart()
    {
        SoundManager.PlayMusic(Sounds.Music.prolog_main_theme);
        Initialize(GenerateLevel(), new CharacterStatsController(TutorialHero()));
        _arrow1.Scaled(Hero.XSize);
        _arrow2.Scaled(Hero.XSize);
        _here2Marker.Scaled(Hero.XSize);
    }

    protected override void OnUpdate()
    {
        if (Input.BackPressed)
            Back();

        if (Step == EFTUEStep.FTUE_10_STAY_CLOSER)
            KeepJudgePanelWithHero();
    }

    protected override void OnDisable() => _lgPopup.OnLanguageChange -= TimeScale;

    // The board has no menu and no way out, as the lessons are not to be skipped on a first run: the back key closes the
    // language popup, or takes Gramps's window on a line as a tap does, or else does what the skip button does while it is
    // there: cuts the film short, or on a replay leaves.
    private void Back()
    {
        if (_lgPopup.Object.IsActive)
            _lgPopup.UIClose();
        else if (_dialogs.Object.IsActive)
            _dialogs.UIClick();
        else if (_skip.IsActive)
            UIPreLoaderClick();
    }

    protected override void OnDestroy()
    {
        Tween.KillAll();

        // The popup may have stopped time in the scene's very last frame.
        Time.Scale = 1f;
    }

    private static GeneratorLevelModel GenerateLevel()
    {
        var model = new GeneratorLevelModel(BoardSize) { StartCoordinates = StartCoord };
        model.Grid[GhostCoord].CellTags.Add(ETileTag.IsMormo);
        model.Grid[AngelCoord].CellTags.Add(ETileTag.IsAngel);
        model.Grid[StartCoord].CellTags.Add(ETileTag.IsPlayer);
        return model;
    }

    private static HeroModel TutorialHero() => new()
    {
        Hero = EHero.Wenloke,
        Speed = HeroSpeed,
        MaxSpeed = HeroSpeed,
        Memory = 1,
        MaxMemory = 1,
        Health = HeroHealth,
        MaxHealth = HeroHealth,
    };

    private void Initialize(GeneratorLevelModel model, CharacterStatsController stats)
    {
        var board = _builder.Build(model, EStory.HowToStory, EHero.Wenloke, _hintController, isLastChapter: false);
        (board.Stats, board.Hints) = (stats, _hintController);
        _levelLogic.Initialize(board);
        (_angel, _ghost) = (Tile(AngelCoord), Tile(GhostCoord));
        _angelObj = _angel.ObjectAngel ?? throw new ContentException("The angel has no template");
        SceneLoader.EndSceneInitialization();
    }

    private GameLevelTileController Tile(Vector2Int cell) => _levelLogic.GameBoard.TilesGrid[cell.X, cell.Y];

    /// <summary>Reports the step, after any that a quick player has overtaken, so that each is reported once and in order.</summary>
    private void Enter(EFTUEStep step)
    {
        while (Step < step)
            ServiceAnalytics.LogEventTutorialStep((int)++Step);

        _stepLabel.Text = Step.ToString();
    }

    private void TimeScale(string language)
    {
        Time.Scale = 1f;
        _lgPopup.UIHide();
    }

    private void Finish()
    {
        if (_isLeaving)
            return;

        _isLeaving = true;
        Progress.SetComplete(ETutorialStep.IsFTUECompeted);
        ServiceLocator.Get<ServiceStories>().FinishFTUE();
        ServiceAnalytics.LogEventTutorialComplete();
        SceneLoader.LoadSceneFTUE((int)Scenes.MainMenu);
    }
}
