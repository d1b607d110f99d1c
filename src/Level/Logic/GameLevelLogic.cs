namespace CoreGame;

/// <summary>The rules of a level. The field's input calls it with the player's gestures; actors and screens call back.</summary>
public partial class GameLevelLogic : SingletonComponent<GameLevelLogic>, ILevelRun
{
    private readonly AngelBlessingScreenController? _angelBlessingScreen;
    private readonly GameLevelSkillsController _skills;
    private readonly GameLevelFurriesController _furies;
    private readonly MistFade _mistFade = new();
    private InputBlock _blocks;
    private int _bossPauses;
    private DateTime _dateTime;
    private FTUEHand? _hand;

    public GameLevelLogic(AngelBlessingScreenController? angelBlessingScreen = null)
    {
        _angelBlessingScreen = angelBlessingScreen;
        _skills = Object.Add(new GameLevelSkillsController(this));
        _furies = Object.Add(new GameLevelFurriesController());
        TapCenter = Object.Add(new DragMarker().Hidden());
    }

    /// <summary>The level is won.</summary>
    public event Action? LevelComplete;

    /// <summary>Raised once, as the ending of a won level begins; <see cref="LevelComplete"/> follows its last animation.</summary>
    public event Action? Won;

    /// <summary>Raised whenever a tile starts opening.</summary>
    public event Action<ETileOpenType>? OnOpenTile;

    public GameBoardData GameBoard { get; private set; } = null!;

    public Movements Movement { get; private set; } = null!;

    /// <summary>Whether the hero walks into the fog that he has just opened.</summary>
    public bool UseStepInSide { get; set; }

    /// <summary>Whether a tile that he opens without walking in shows its number.</summary>
    public bool UseStepShowHintSide { get; set; } = true;

    public bool UseMistDisappear { get; set; } = true;

    /// <summary>True while anything blocks input. Setting it sets or lifts only <see cref="InputBlock.Script"/>.</summary>
    public bool IsAction
    {
        get => _blocks != InputBlock.None || GameBoard == null;
        set => _blocks = value ? _blocks | InputBlock.Script : _blocks & ~InputBlock.Script;
    }

    public bool IsDeath { get; private set; }

    public bool IsMovement { get; private set; }

    /// <summary>The end wave is over; only the portal still takes a tap.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Cells that the hero has entered.</summary>
    public int Steps { get; private set; }

    public int KilledEnemies
    {
        get => GameBoard.KilledEnemies;
        set => GameBoard.KilledEnemies = value;
    }

    /// <summary>Milliseconds since the level began.</summary>
    public double TimeFromStart => (Time.UtcNow - _dateTime).TotalMilliseconds;

    protected DragMarker TapCenter { get; }

    private GameLevelMainHero Hero => GameBoard.MainHero;

    internal InputBlock Blocks => _blocks;

    internal bool IsOver => IsDeath || IsEnding;

    /// <summary>Binds the rules to a built board. Input stays blocked until the hero has appeared.</summary>
    public virtual void Initialize(GameBoardData board)
    {
        BindBoard(board);
        Block(InputBlock.Entrance);
        _dateTime = Time.UtcNow;
        board.OnAllEnemiesJudged += StartWinSequence;
        Movement.StepOut += board.Hints.PlayerMakeStepOut;
        Movement.StepIn += tile =>
        {
            Steps++;
            board.Hints.PlayerMakeStepIn(tile);
        };

        if (board.Portal is { } portal)
        {
            portal.OnClick += MoveToPortal;
            portal.EndLevel += RaiseLevelComplete;
        }

        if (board.BossObject is { } boss)
        {
            boss.IsReadyToPlay += () => Unblock(InputBlock.Entrance);
            boss.OnBossDie += StartWinSequence;
            boss.OnBossActionFinish += ShowNumberOfHeroTile;
        }
    }

    /// <summary>Brings the hero onto the board and opens the start with its four neighbours.</summary>
    public virtual void AppearHero(GameLevelHintController hints) => EnterStartTile(() =>
    {
        var start = Movement.CurrentTile;
        Hero.StartAnimationComplete(start, showPet: true, spawnPet: true);
        foreach (var tile in start.CrossNeighbors)
        {
            tile.ClearTags();
            tile.Open(ETileOpenType.Normal, callback: _ => FinishEntrance());
        }

        hints.StartTiles([start, .. start.CrossNeighbors]);
        TeachGestures();
    });

    public void Block(InputBlock owner) => _blocks |= owner;

    public void Unblock(InputBlock owner) => _blocks &= ~owner;

    public GameLevelTileController? GetTile(Vector2 point) => GameBoard.Tiles.Find(
        tile => MathF.Abs(point.X - tile.Position.X) <= tile.Size.X / 2f && MathF.Abs(point.Y - tile.Position.Y) <= tile.Size.Y / 2f);

    /// <summary>A fog is about to open: the mist over the board thins with the fog that is left.</summary>
    public void CallOpenFog() => _mistFade.Follow(GameBoard);

    /// <summary>Halts the hero and the furies' launches for a boss's wave. Waves may overlap.</summary>
    /// <param name="isAction">Whether this wave also blocks input.</param>
    public void PauseLogicControllers(bool isAction)
    {
        if (isAction)
            Block(InputBlock.BossWave);

        _bossPauses++;
        StopWalk();
        _furies.PauseLogic();
    }

    /// <param name="wasAction">What the same wave passed to <see cref="PauseLogicControllers"/>.</param>
    public void ResumeLogicControllers(bool wasAction)
    {
        if (wasAction)
            Unblock(InputBlock.BossWave);

        if (--_bossPauses == 0)
            _furies.ResumeLogic();
    }

    /// <summary>Halts the hero and the furies for good.</summary>
    public void StopLogicControllers()
    {
        Block(InputBlock.Ending);
        CancelJudging();
        StopWalk();
        _furies.StopLogic();
    }

    protected static Vector2 ToWorld(Vector2 screenPosition) => LevelCamera.CurrentCamera.ScreenToWorld(screenPosition);

    /// <summary>What every kind of level needs of a board, without any way to win it.</summary>
    protected void BindBoard(GameBoardData board)
    {
        GameBoard = board;
        Movement = new Movements(board.TilesGrid, board.CellsCount, board.StartCoordinates);
        Movement.CacheNeighbors();
        Hero.SetupStats(board.Stats);
        Hero.OnStepComplete += tile => Movement.CurrentTile = tile;
        foreach (var tile in board.Tiles)
            tile.OnOpenTile += OnOpenTileExecutor;

        InitializeMemory();
        InitializeSpeed();
    }

    /// <summary>Shows the hero and opens the fog that he comes out of.</summary>
    protected void EnterStartTile(Action opened)
    {
        var start = Movement.CurrentTile;
        Hero.Object.SetActive(true);
        Hero.StartAnimation(start.Fog?.SortingOrder ?? 0);
        start.Open(ETileOpenType.Start, callback: _ => opened());
    }

    protected override void OnLateUpdate()
    {
        if (UseMistDisappear && GameBoard != null)
            _mistFade.Advance(GameBoard);
    }

    private void OnOpenTileExecutor(ETileOpenType type) => OnOpenTile.SafeRaise(type);

    private void InitializeMemory()
    {
        var (hints, memory) = (GameBoard.Hints, GameBoard.Stats.MemoryController);
        hints.Initialize();
        hints.StepsToDisappear = memory.Total;
        memory.OnValueChanged += value => hints.StepsToDisappear = value;
    }

    private void InitializeSpeed()
    {
        var speed = GameBoard.Stats.SpeedController;
        Hero.HeroSpeed = speed.Total;
        speed.OnValueChanged += value => Hero.HeroSpeed = value;
    }

    private void FinishEntrance()
    {
        if (GameBoard.BossObject is { } boss)
            boss.Activate();
        else
            Unblock(InputBlock.Entrance);
    }

    private void ShowNumberOfHeroTile()
    {
        var tile = Movement.CurrentTile;
        Hero.Pet?.SetupHintsCount(tile.EnemiesCount);
        tile.View?.SetupHintsCount(tile.EnemiesCount);
    }
}
