namespace CoreGame;

/// <summary>The fog over a closed cell, and the spirit that may be in it. Its animations tell when each opening is over.</summary>
public sealed class GameLevelObjectFog : SortingStatic
{
    public const int AnyIdle = -1;

    private const int IdleAnimationCount = 3;
    private const float SelectSpeed = 0.5f;
    private const float SelectPower = 0.5f;

    private static readonly Color SelectColor = Color.Hex(0xffd15c);

    private readonly Animator _animator;
    private readonly LoopingSound _soundMormoLoop;
    private bool _idleIsDone;
    private Tween? _tween;

    public GameLevelObjectFog()
    {
        var rig = Object.Add(new Rig("Fog"));
        Renderer = rig;
        _soundMormoLoop = Object.Attach(new LoopingSound());
        _animator = new Animator(rig)
            .AddHook("OpenNormal", new SMFogOpen(ETileOpenType.Normal))
            .AddHook("Start", new SMFogOpen(ETileOpenType.Start))
            .AddHook("OpenAngel", new SMFogAngelOpen())
            .AddHook("OpenAngel", new SMFogOpen(ETileOpenType.Angel))
            .AddHook("JudgedEmpty", new SMFogJudgedEmpty())
            .AddHook("JudgedEmpty", new SMFogOpen(ETileOpenType.Empty))
            .AddHook("GhostAttack", new SMFogGhostAttack())
            .AddHook("GhostAttackEnd", new SMFogOpen(ETileOpenType.Ghost));
    }

    /// <summary>The opening has come far enough for the tile to count as open.</summary>
    public event Action? OnOpenCallback;

    /// <summary>The spirit strikes. Whoever listens ends the attack with <see cref="GhostAttackComplete"/>.</summary>
    public event Action? OnAttackComplete;

    public event Action? OnJudgedGhost;

    /// <summary>Shows a spirit in chains.</summary>
    public bool IsJudged { get; private set; }

    private static GameLevelLogic Logic => GameLevelLogic.Instance;

    /// <summary>Starts an idle, by its number from 1 or <see cref="AnyIdle"/>, somewhere in its cycle.</summary>
    public void SetupRandomIdle(int idle)
    {
        if (_idleIsDone)
            return;

        _idleIsDone = true;
        _animator.Play($"fog_{(idle == AnyIdle ? RandomIdle() : idle)}_idle", Chance.Value);
    }

    public void Open(ETileOpenType type, Action callback)
    {
        if (type != ETileOpenType.Start)
            SetupSortingWithoutCalculate(SortingOrder + DrawOrder.OpeningFog);

        OnOpenCallback += callback;
        Logic.CallOpenFog();
        Logic.GameBoard.MistCounterOpen();

        _animator.SetTrigger(type switch
        {
            ETileOpenType.Angel => "OpenAngel",
            ETileOpenType.Ghost => "OpenGhost",
            ETileOpenType.Empty => "JudgedEmpty",
            ETileOpenType.Start => "Start",
            _ => "OpenNormal",
        });
        if (type == ETileOpenType.Ghost)
        {
            SoundManager.PlaySound(Sounds.Mormo.mormo_attack_in);
            _soundMormoLoop.Play(Sounds.Mormo.mormo_attack_loop);
        }
    }

    /// <summary>The opening's animation has ended.</summary>
    public void Opened(ETileOpenType type)
    {
        if (type is ETileOpenType.Angel or ETileOpenType.Empty)
            Object.DestroySafe();
        else if (type != ETileOpenType.Destroy)
            OnOpenCallback.SafeRaise();

        if (type == ETileOpenType.Ghost)
            Logic.KilledEnemies++;
    }

    public void SMOpenAngel()
    {
        OnOpenCallback.SafeRaise();
        CountForMission(DailyMissionType.FindGrampsAtLevel_N_Times);
    }

    public void SMJudgeEmpty() => OnOpenCallback.SafeRaise();

    public void SMGhostAttack() => (OnAttackComplete ?? GhostAttackComplete)();

    public void GhostAttackComplete()
    {
        _soundMormoLoop.Stop();
        SoundManager.PlaySound(Sounds.Mormo.mormo_attack_out);
        _animator.SetTrigger("GhostAttackEnd");
    }

    /// <summary>The chains snap shut on the spirit, which stays on the board.</summary>
    public void JudgeGhost()
    {
        _animator.SetTrigger("JudgeGhost");
        IsJudged = true;
        SoundManager.PlaySound(Sounds.Mormo.mormo_judge);
        OnJudgedGhost.SafeRaise();
        SetupSorting(DrawOrder.JudgedSpirit);
        Logic.KilledEnemies++;
        CountForMission(DailyMissionType.Chain_N_Spirits);
    }

    /// <summary>The judged spirit rattles its chains. A swipe held against it asks in every frame.</summary>
    public void GhostShake()
    {
        if (_animator.CurrentState != "Chained")
            return;

        _animator.SetTrigger("GhostShake");
        SoundManager.PlaySound(Sounds.Mormo.mormo_voice_2_1);
    }

    /// <summary>Pulses, to show that it can be judged.</summary>
    public void Select()
    {
        var material = _animator.Rig.Material ??= new Material().SetColor(Material.FillColor, SelectColor);
        _tween?.Kill();
        _tween = Tween.Value(this, SelectPower * 0.2f, SelectPower, SelectSpeed, fill => material.SetFloat(Material.FillPhase, fill))
            .Looped(yoyo: true);
    }

    public void Deselect()
    {
        _tween?.Kill();
        _animator.Rig.Material?.SetFloat(Material.FillPhase, 0f);
    }

    protected override void OnStart()
    {
        if (!_idleIsDone)
            SetupRandomIdleFromStart();
    }

    private static int RandomIdle() => Chance.Range(1, IdleAnimationCount + 1);

    private static void CountForMission(DailyMissionType mission) =>
        ServiceLocator.Get<ServiceDailyMissions>().OnCalculateMissionWithParameter(mission, 1);

    /// <summary>A fog that arrives in play gathers before the player's eyes.</summary>
    private void SetupRandomIdleFromStart()
    {
        _idleIsDone = true;
        _animator.SetInt("Idle", RandomIdle());
        _animator.SetFloat("Speed", Chance.Range(0.5f, 1f));
    }
}
