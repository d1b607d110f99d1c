/*
 * Builds the chosen level, wires its logic, screens and stats together, and routes deaths and
 * wins. OnCreate runs StartExecute and then Loaded, either at once or, during a scene load, from
 * the loader's events. StartExecute settles level, hero and board, and Initialize subscribes to
 * the events that matter later. Zero health leads through DeathStatsEvent to the shield, the
 * revive offer or the lose screen, while LevelComplete leads to the win screen.
 */
using CORE.Misc.ScenesLoader;

namespace CoreGame;

/// <summary>Starts the level that the lobby has chosen, and decides what follows a death or a win.</summary>
public sealed class GameLevelBootstrap : SingletonComponent<GameLevelBootstrap>
{
    private const float HeroDelay = 1f;
    private const float DeathDelay = 0.1f;
    private const float ScreenDelay = 1f;
    /// <summary>
    /// Used with TestLevelIndex only when StartExecute finds no selected level.
    /// </summary>
    private const int TestChapterIndex = 4;
    private const int TestLevelIndex = 9;

    private readonly GameLevelLogic _levelLogic;
    private readonly GameLevelHUD _levelHud;
    private readonly RevivePopup _revive;
    private readonly LoseScreen _loseScreen;
    private readonly WinScreen _winScreen;
    private readonly GameLevelHintController _hintController;
    /// <summary>
    /// True from the hit that emptied the health until the delayed check runs, so hits in between
    /// start no second check.
    /// </summary>
    private bool _isDeathPending;

    public GameLevelBootstrap(
        GameLevelLogic logic, GameLevelHUD levelHud, RevivePopup revive, LoseScreen loseScreen, WinScreen winScreen)
    {
        _levelLogic = logic;
        (_levelHud, _revive, _loseScreen, _winScreen) = (levelHud, revive, loseScreen, winScreen);
        _hintController = Object.Add(new GameLevelHintController());
    }

    /// <summary>A board to play in place of a generated one.</summary>
    public GeneratorLevelModel? TestBoard { get; set; }

    /// <summary>A hero to play in place of the player's.</summary>
    public HeroModel? TestHeroStats { get; set; }

    public GameLevelBuilder Builder { get; private set; } = null!;

    /// <summary>The hero has died in this level, which uses up the one revive and the third star.</summary>
    public bool IsFirstDeath { get; private set; }

    private static ServiceTransition Transition => ServiceLocator.Get<ServiceTransition>();

    protected override void OnCreate()
    {
        // During a load the level is built when the percentage reaches 1, and the hero's entrance
        // waits for CallbackDone. With no load running neither event can be waited for, so both
        // steps run here directly.
        if (SceneLoader.InProgress)
        {
            SceneLoader.LoadingPercent += OnLoadingPercent;
            SceneLoader.CallbackDone += Loaded;
            return;
        }

        StartExecute();
        Loaded();
    }

    protected override void OnDestroy()
    {
        // Keeps the loader from calling into a destroyed component. Removing a handler that is not
        // subscribed does nothing, so this also suits the direct start.
        SceneLoader.LoadingPercent -= OnLoadingPercent;
        SceneLoader.CallbackDone -= Loaded;
    }

    private void OnLoadingPercent(float percent)
    {
        if (percent < 1f)
            return;

        // Unsubscribing before the build keeps a repeated report of 1 from building the level
        // twice.
        SceneLoader.LoadingPercent -= OnLoadingPercent;
        StartExecute();
    }

    private void StartExecute()
    {
        var generator = new GameLevelGenerator();
        if (Transition.SelectedLevel is not { } level)
        {
            var forest = ServiceLocator.Get<ServiceStories>().GetStory(EStory.MistyForest);
            // The fallback is written back to the transition because Loaded reads SelectedLevel
            // again to choose the music.
            Transition.SelectedLevel = level = forest.Chapters[TestChapterIndex].StoryLevels[TestLevelIndex];
            Transition.CurrentHero = EHero.Wenloke;
            // A test board that is already set wins; otherwise the generated one takes its place,
            // and GenerateRandomLevel below is skipped.
            TestBoard ??= generator.GenerateLevel();
        }

        // First throws if no hero matches CurrentHero, so the level does not start without one.
        var hero = TestHeroStats ?? ServiceLocator.Get<ServiceHeroes>().Heroes.First(hero => hero.Hero == Transition.CurrentHero);
        var model = TestBoard ?? generator.GenerateRandomLevel(level);
        ServiceAnalytics.LogEventLevelStart(level);
        Initialize(model, level, new CharacterStatsController(hero));
        SceneLoader.EndSceneInitialization();
    }

    private void Initialize(GeneratorLevelModel model, StoryLevelModel level, CharacterStatsController stats)
    {
        var story = level.StoryChapter.Story;
        // Chapter numbers are compared with the count: in a story of five chapters, number 5 is
        // the last.
        var isLastChapter = level.StoryChapter.Chapter == story.Chapters.Count;
        // The path ends in the story's enum name, so each playable story needs a builder template
        // under that name.
        Builder = Object.Add(Templates.Create<GameLevelBuilder>($"Builders/{story.eStory}"));
        var board = Builder.Build(model, story.eStory, Transition.CurrentHero, _hintController, isLastChapter);
        (board.Stats, board.Hints, board.IsLastChapter, board.BalanceLevel) = (stats, _hintController, isLastChapter, level);
        _levelLogic.Initialize(board);
        _levelHud.Initialize(stats, board, Transition.CurrentHero);
        stats.HealthController.OnZeroValue += DeathStatsEvent;
        _levelLogic.LevelComplete += LevelComplete;
        // Won is raised as soon as the win comes due, before the end wave, so Foresee runs ahead
        // of the UIShow in LevelComplete.
        _levelLogic.Won += _winScreen.Foresee;
    }

    private void Loaded()
    {
        SceneLoader.CallbackDone -= Loaded;
        InvokeAfter(HeroDelay, () => _levelLogic.AppearHero(_hintController));
        var music = Transition.SelectedLevel?.StoryChapter.Story.eStory switch
        {
            EStory.MistyForest => Sounds.Music.misteryforest_main_theme,
            EStory.HowToStory => Sounds.Music.prolog_main_theme,
            _ => null,
        };
        // A story without a theme above leaves the music as it is.
        if (music != null)
            SoundManager.PlayMusic(music, true, 1f, 1f, BlendType.Crossfade);
    }

    private void LevelComplete()
    {
        // A hero who is dead at this moment gets no win screen.
        if (!_levelLogic.IsDeath)
            _winScreen.UIShow(fromBack: false);
    }

    /// <summary>Every further hit at no health comes here too, but there is only one death at a time.</summary>
    private void DeathStatsEvent()
    {
        if (_isDeathPending || _levelLogic.IsDeath)
            return;

        _isDeathPending = true;
        InvokeAfter(DeathDelay, () =>
        {
            // Cleared before the early return below, so that a later drop to zero can start a new
            // check.
            _isDeathPending = false;
            var stats = _levelLogic.GameBoard.Stats;

            // In that moment a blessing may have healed him, or the win may have become certain.
            if (stats.HealthController.Value > 0 || _levelLogic.IsEnding)
                return;

            // An unlocked and activated hood is used in place of dying. Death is not called and
            // IsFirstDeath stays as it was, so the one revive is still to come.
            if (stats.Hero.Skill is { Skill: ESkill.ProtectionHood, IsUnlock: true, IsActivated: true } shield)
            {
                shield.UseSkill();
                stats.Revive(SkillGuardShield.GetLifeRecovery(stats.Hero.StarLevel));
            }
            else
            {
                InternalDeathCheck();
            }
        });
    }

    /// <summary>
    /// Chooses between the revive offer and the final defeat. On a first death with 6 of 7 spirits
    /// dealt with the revive is offered; with 7 of 7, or on a second death, the lose screen
    /// follows.
    /// </summary>
    private void InternalDeathCheck()
    {
        var board = _levelLogic.GameBoard;
        if (IsFirstDeath || board.KilledEnemies == board.EnemiesCount)
        {
            _hintController.Death();
            _loseScreen.Foresee();
            // The screen's delay starts only when the death has played; in the other branch it
            // starts together with the death.
            _levelLogic.Death(() => InvokeAfter(ScreenDelay, () => _loseScreen.UIShow(fromBack: false)));
        }
        else
        {
            _levelLogic.Death();
            InvokeAfter(ScreenDelay, () => _revive.UIShow(board.MainHero, board.TileSize, AnswerRevive));
        }

        // Set after the branch, which needs the old value, and not reset by a revive, so the next
        // death is final.
        IsFirstDeath = true;
    }

    private void AnswerRevive(bool isRevived)
    {
        if (isRevived)
        {
            _levelLogic.Revive(CharacterStatsController.FullHealth);
            return;
        }

        // The hero is already dead here, so refusing needs only the hint and the screen, not
        // another Death.
        _hintController.Death();
        _loseScreen.UIShow(fromBack: false);
    }
}
