namespace CoreGame;

/// <summary>A fast spirit that bursts out of a fog, rushes along a row or column and bites the hero if it meets him.</summary>
public sealed class GameLevelObjectFury : SortingDynamic, IObjectsActivateAfterNormalFogOpen
{
    /// <summary>Seconds between the warning cloud and the run.</summary>
    private const float ShowFuryDelay = 0.7f;

    /// <summary>Seconds a cell at no speed.</summary>
    private const float StartSpeedCoeficient = 0.9f;

    /// <summary>Seconds a cell that each point of speed saves.</summary>
    private const float CurveCalculation = 0.025f;
    private const float GlideTime = 0.7f;
    private const int CloudOverFury = 20;
    private const int OverItsFog = 30;

    // Furies bump into each other on a layer of their own, so that their bites meet only the hero.
    private const int BodyLayer = 1;

    private readonly Animator _bodyAnimator;
    private readonly SortingStatic _fogSorting;
    private readonly Rig _cloud;
    private readonly Rig _finishFog;
    private readonly Collider _collider2D;
    private readonly Collider _body;
    private readonly LoopingSound _soundsFury;
    private Stack<GameLevelObjectFury>? _spares;
    private Tween? _tween;
    private bool _isOver;

    public GameLevelObjectFury()
    {
        var rig = Object.Add(new Rig("Fury").Hidden());
        Renderer = rig;
        IsHideInFog = true;
        _bodyAnimator = new Animator(rig)
            .AddHook("Attack", new SMFuryAttackComplete())
            .AddHook("Stop", new SMFuryStopComplete());
        _cloud = new Rig("FuryCloud");
        _fogSorting = Object.Add(new SortingStatic(_cloud) { ApplyInAwake = false }.Hidden());
        _finishFog = Object.Add(new Rig("FuryPuff").Hidden());
        _finishFog.Object.Attach(new SetAlwaysTop()).Setup(this, 1);
        _soundsFury = Object.Attach(new LoopingSound());
        _collider2D = Object.Attach(new CircleCollider(0.25f) { IsTrigger = true, Enabled = false });
        _body = Object.Attach(new CircleCollider(0.2f) { Layer = BodyLayer, Enabled = false });
        _collider2D.TriggerEntered += OnTouch;
        _body.CollisionEntered += _ => StopFurry();
    }

    /// <summary>The cell whose fog hid it.</summary>
    public GameLevelTileController? Tile { get; set; }

    /// <summary>Its launch, from the warning cloud until it bites or is stopped.</summary>
    public CFuryResult? Launch { get; private set; }

    public bool IsFuryStartAttack { get; private set; }

    private static GameLevelLogic Logic => GameLevelLogic.Instance;

    private bool IsPutAway => _spares != null && !Object.IsActive;

    /// <summary>Once it is over it is put away among these, inactive, rather than destroyed.</summary>
    public void KeepAmong(Stack<GameLevelObjectFury> spares) => _spares = spares;

    /// <summary>Stands as it did when it was made, out of sight: for a spare taken again.</summary>
    public void Renew()
    {
        (_isOver, Launch, IsFuryStartAttack, _tween) = (false, null, false, null);
        _bodyAnimator.Restart();
        _bodyAnimator.Object.SetActive(false);
        _fogSorting.Object.SetParent(Object);
        (_fogSorting.Object.LocalPosition, _fogSorting.Object.LocalRotation, _fogSorting.Object.LocalScale) = (default, 0f, Vector2.One);
        _fogSorting.Object.SetActive(false);
        _cloud.Restart();
        _finishFog.Restart();
        _finishFog.Object.SetActive(false);
    }

    /// <summary>Every rig of it, and of what it leaves behind, made ready at the size it is drawn at.</summary>
    public void PrepareArt()
    {
        _bodyAnimator.Rig.Prepare();
        _cloud.Prepare();
        _finishFog.Prepare();
    }

    public void WasCreated(bool connectCallback)
    {
        PermanentOffset = OverItsFog + Chance.Range(-10, 10);
        if (connectCallback)
            Tile?.Fog?.OnOpenCallback += OnOpenCallback;
    }

    public void Activate(CFuryResult launch)
    {
        Launch = launch;
        Object.Position = launch.Start.Position;
        Object.SetActive(true);
        SetupSorting(0);
        _fogSorting.SetupSortingWithoutCalculate(SortingOrder + CloudOverFury);
        _fogSorting.Object.SetActive(true);
        SoundManager.PlaySound(Sounds.Fury.fury_appear);
        LookAt(launch);
        InvokeAfter(ShowFuryDelay, () => MoveTo(launch.PositionsPath));
    }

    /// <summary>It glides on for a moment and fades. One that has not yet come out never does.</summary>
    public void StopFurry()
    {
        if (_isOver)
            return;

        if (_tween == null)
            End();
        else
            Finish("Stop", Sounds.Fury.fury_disapear);
    }

    public void SMOnAttackComplete() => End();

    public void SMOnStopComplete() => End();

    protected override void OnDestroy() => _fogSorting.Object.Destroy();

    /// <summary>Gone, with the cloud it came out of: destroyed, or put away until a wave takes it again.</summary>
    private void End()
    {
        if (_spares == null)
        {
            Object.Destroy();
            return;
        }

        if (IsPutAway)
            return;

        CancelInvoke();
        _tween?.Kill();
        _collider2D.Enabled = _body.Enabled = false;
        _soundsFury.Stop();
        _fogSorting.Object.SetActive(false);
        Object.SetActive(false);
        _spares.Push(this);
    }

    private void OnOpenCallback()
    {
        Tile?.RemoveTag(ETileTag.IsFury);
        GameLevelFurriesController.Instance.RegisterFurry(this);
    }

    private void LookAt(CFuryResult launch) =>
        _bodyAnimator.Object.LocalRotation = launch.IsBottom ? 180f : launch.IsLeft ? -90f : launch.IsRight ? 90f : 0f;

    private void MoveTo(Vector2[] positions)
    {
        if (_isOver)
            return;

        _fogSorting.Object.SetParent(Object.Parent, keepWorldPlacement: true);
        _bodyAnimator.Object.SetActive(true);
        _collider2D.Enabled = _body.Enabled = true;

        var speed = ServiceLocator.Get<ServiceCharacters>().GetModel(EGhostType.Fury).SpeedDiff(Logic.GameBoard.DifficultValue);
        var step = StartSpeedCoeficient - CurveCalculation * speed;
        _bodyAnimator.SetFloat("Speed", (2f - step / StartSpeedCoeficient) * 0.6f);
        _soundsFury.Play(Sounds.Fury.fury_fly);
        _tween = Object.TweenPath(positions, step * positions.Length, waypoint => Pass(positions, waypoint))
            .Eased(Ease.Linear).Then(StopFurry);
    }

    private void Pass(Vector2[] positions, int waypoint)
    {
        if (waypoint + 1 >= positions.Length)
            return;

        if (Logic.GetTile(positions[waypoint + 1]) is not { CanStepInto: true })
            StopFurry();

        SpawnTile();
    }

    private void SpawnTile() => Leave("FuryTrail", DrawOrder.FuryTrail, Object.Position, _bodyAnimator.Object.Rotation);

    private void OnTouch(Collider other)
    {
        if (other.Object.Get<GameLevelMainHero>() is { } hero)
            AttackFury(hero);
        else
            Log.Error($"GameLevelObjectFury::OnTouch not GameLevelMainHero {other.Object.Name}");
    }

    private void AttackFury(GameLevelMainHero hero)
    {
        IsFuryStartAttack = true;
        Finish("Attack", Sounds.Fury.fury_attack);
        hero.DoDamage(ETileTag.IsFury);
        Leave("FuryBite", DrawOrder.FuryBite, hero.Object.Position);
    }

    private void Finish(string trigger, AudioClip sound)
    {
        (_isOver, Launch) = (true, null);
        _collider2D.Enabled = _body.Enabled = false;
        _finishFog.Object.SetActive(true);
        InvokeAfter(GlideTime, () => _tween?.Kill());
        _soundsFury.Stop();
        SoundManager.PlaySound(sound);
        _bodyAnimator.SetTrigger(trigger);
    }

    private void Leave(string rig, int offset, Vector2 position, float degrees = 0f) =>
        GameLevelBootstrap.Instance.Builder.LeaveAfterFury(rig, offset, position, Object.WorldScale.X, degrees);
}
