namespace DezeZudirov;

/// <summary>Saves the hero from one death, then recharges in real time, across levels and restarts.</summary>
public sealed class SkillGuardShield : SkillModel
{
    public const int UnlockStarLevel = 3;

    private static readonly int[] RecoveryTime = [30, 20, 10];
    private static readonly int[] LifeRecovery = [1, 2, 3];

    private CTimeSaver? _timer;
    private HeroModel? _heroModel;

    private static ServiceCoreTimer Timers => ServiceLocator.Get<ServiceCoreTimer>();

    private int RecoverySeconds => GetTimeRecovery(_heroModel?.StarLevel ?? UnlockStarLevel) * 60;

    /// <summary>Minutes of recharge.</summary>
    public static int GetTimeRecovery(int starLevel) => RecoveryTime[Tier(starLevel)];

    /// <summary>Lives given back.</summary>
    public static int GetLifeRecovery(int starLevel) => LifeRecovery[Tier(starLevel)];

    public override void Activate(HeroModel heroModel)
    {
        _heroModel = heroModel;
        var timer = Timers.Peek(TimerKey) ?? Timers.Push(TimerKey, 0);
        ListenTo(timer);
        if (!IsUnlock)
            return;

        if (timer.IsFinish)
        {
            BecomeReady();
        }
        else
        {
            IsActivated = false;
            OnTick(timer.Lost);
        }
    }

    public override void UseSkill()
    {
        if (!IsUnlock || !IsActivated)
            return;

        OnTick(TimeSpan.FromSeconds(RecoverySeconds));
        BeginRecovery();
        ListenTo(Timers.Push(TimerKey, RecoverySeconds));
    }

    public override void RestoreSkill()
    {
        BecomeReady();
        ListenTo(Timers.Push(TimerKey, 0));
    }

    private static int Tier(int starLevel) => Math.Clamp(starLevel - UnlockStarLevel, 0, RecoveryTime.Length - 1);

    // Every level activates the skill again, and must not add another pair of handlers.
    private void ListenTo(CTimeSaver timer)
    {
        if (_timer is not null)
        {
            _timer.OnTick -= OnTick;
            _timer.OnFinish -= OnFinish;
        }

        _timer = timer;
        timer.OnTick += OnTick;
        timer.OnFinish += OnFinish;
    }

    private void OnTick(TimeSpan left)
    {
        LostRecoveryTime = Math.Max(0, left.TotalSeconds);

        // A star gained during the recharge makes the whole shorter than what is left of it.
        PercentsToFullRecovery = Math.Max(0, 1 - (float)LostRecoveryTime / RecoverySeconds);
    }

    private void OnFinish(string key)
    {
        if (IsUnlock)
            BecomeReady();
    }
}
