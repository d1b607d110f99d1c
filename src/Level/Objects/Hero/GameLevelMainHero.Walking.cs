namespace CoreGame;

public sealed partial class GameLevelMainHero
{
    /// <summary>Seconds a step at no speed points.</summary>
    private const float StartSpeedCoeficient = 0.9f;

    /// <summary>Seconds a step that each speed point saves.</summary>
    private const float CurveCalculation = 0.022f;

    // Blessings stack without limit, and a step must still take time.
    private const float ShortestStep = 0.1f;
    private const float MarkInterval = 0.05f;

    private readonly List<SceneObject> _steps = [];
    private IReadOnlyList<GameLevelTileController> _characterSteps = [];
    private Tween? _walk;
    private Routine? _showingMarks;
    private Action<bool>? _onFinish;
    private Action? _onStopCallback;

    /// <summary>Raised with each tile of a walk as he starts walking into it.</summary>
    public event Action<GameLevelTileController>? OnStepComplete;

    public int HeroSpeed { get; set; } = 1;

    /// <summary>Seconds for one tile.</summary>
    public float StepSpeed => MathF.Max(StartSpeedCoeficient - CurveCalculation * HeroSpeed, ShortestStep);

    /// <summary>He has been asked to stop at the next tile.</summary>
    public bool IsStop { get; private set; }

    /// <summary>The tiles of the running walk.</summary>
    public IReadOnlyList<GameLevelTileController> GetPath() => _characterSteps;

    /// <param name="path">The tiles to walk through, without the one that he stands on.</param>
    /// <param name="onFinish">Called exactly once: true if a stop was asked for on the way.</param>
    public void MoveTo(IReadOnlyList<GameLevelTileController> path, Action<bool> onFinish)
    {
        if (path.Count == 0)
        {
            onFinish(false);
            return;
        }

        (_characterSteps, _onFinish, IsStop) = (path, onFinish, false);
        var points = path.Select(tile => tile.Position).ToList();
        MovePoints(points);
        _animator.SetFloat("MoveSpeed", 2f - StepSpeed / StartSpeedCoeficient);
        _animator.SetBool("IsMove", true);
        _moveSound.Play(Sounds.Kestie.kestie_move);
        _walk = Object.TweenPath(points, StepSpeed * path.Count, ReachWaypoint).Eased(Ease.Linear).Then(FinishWalk);
    }

    /// <param name="callback">Runs when he has halted.</param>
    public void Stop(Action? callback = null)
    {
        _onStopCallback = callback;
        IsStop = true;
        ClearMoves();
    }

    private void ReachWaypoint(int waypoint)
    {
        if (IsStop)
        {
            FinishWalk();
            return;
        }

        MovePointStep(waypoint);
        if (waypoint == _characterSteps.Count)
            return;

        var next = _characterSteps[waypoint];
        LookAt(next.Position);
        OnStepComplete.SafeRaise(next);
        Pet?.SetupHintsCount(next.EnemiesCount);
    }

    // The callbacks come last, because they may start the next walk.
    private void FinishWalk()
    {
        var (onFinish, onStop, wasStopped) = (_onFinish, _onStopCallback, IsStop);
        _walk?.Kill();
        (_walk, _characterSteps, _onFinish, _onStopCallback, IsStop) = (null, [], null, null, false);
        _animator.SetBool("IsMove", false);
        _moveSound.Stop();
        onFinish.SafeRaise(wasStopped);
        onStop.SafeRaise();
    }

    /// <summary>Lays a mark on the middle of each stretch of the way, and one on its end.</summary>
    private void MovePoints(List<Vector2> points)
    {
        ClearMoves();
        var from = Object.Position;
        foreach (var point in points)
        {
            var mark = LevelEffects.PathMark("Level/PathStep").Rotated(GameLevelLogic.AngleTo(from, point) - 90f);
            _steps.Add(Spawn(mark, (from + point) / 2f));
            from = point;
        }

        _steps.Add(Spawn(LevelEffects.PathMark("Level/PathEnd"), from));
        _showingMarks = StartRoutine(MoveExecute());
    }

    private IEnumerator MoveExecute()
    {
        foreach (var mark in _steps)
        {
            mark.SetActive(true);
            yield return Wait.Seconds(MarkInterval);
        }
    }

    private void MovePointStep(int waypoint)
    {
        if (waypoint > 0)
            _steps[waypoint - 1].Destroy();
    }

    private void ClearMoves()
    {
        _showingMarks?.Stop();
        _steps.ForEach(mark => mark.Destroy());
        _steps.Clear();
    }
}
