namespace DezeZudirov;

/// <summary>
/// Regenerates the wallet's energy in real time. One saved countdown runs to the moment when energy will be full,
/// so the time left on it always tells how many points are missing, however long the game was closed.
/// </summary>
public sealed class ServiceEnergy : ICoreService
{
    private const string TimerKey = "ServiceEnergy";
    private const string Energy = nameof(EResourceType.Energy);

    private readonly CTimeSaver _timer;

    public ServiceEnergy()
    {
        var timers = ServiceLocator.Get<ServiceCoreTimer>();
        if (timers.Peek(TimerKey) is { } saved)
        {
            _timer = saved;
            _timer.Longest = FromEmptyToFull;
            CatchUp();
        }
        else
        {
            Log.Info("НЕТ ТАЙМЕРА НОВАЯ УСТАНОВКА МАКСИМУМА");
            Wallet.HardSetResources(Energy, MaximumEnergy);
            _timer = timers.Push(TimerKey, 0);
            _timer.Longest = FromEmptyToFull;
        }

        _timer.OnTick += OnTick;
        _timer.OnFinish += OnFinish;
    }

    public BalanceEnergy Balance { get; } = new();

    public int MaximumEnergy => Balance.MaximumEnergy;

    public int CurrentEnergy => Wallet[Energy];

    /// <summary>Time until the next point; zero when energy is full.</summary>
    public TimeSpan NextOne { get; private set; }

    /// <summary>Time until energy is full.</summary>
    public TimeSpan Full { get; private set; }

    /// <summary>The amount last asked of <see cref="CanUseEnergy"/>; -1 before the first ask.</summary>
    public int LastEnergyCheck { get; private set; } = -1;

    private static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    private int Missing => Math.Max(0, MaximumEnergy - CurrentEnergy);

    private TimeSpan FromEmptyToFull => TimeSpan.FromSeconds(MaximumEnergy * Balance.OneEnergyPerSeconds);

    public bool CanUseEnergy(int i)
    {
        LastEnergyCheck = i;
        return CurrentEnergy >= i;
    }

    /// <summary>Spends without asking. Spending more than there is leaves none, and a whole refill to wait for.</summary>
    public void UseEnergy(int i)
    {
        Log.Info($"UseEnergy {i}");
        var alreadyCounted = Missing;
        Wallet.Spend(Energy, i);
        if (CurrentEnergy < 0)
        {
            Wallet.HardSetResources(Energy, 0);
            alreadyCounted = 0;
        }

        // Count from now, even if a clock set back has put the last finish in the future.
        if (alreadyCounted == 0 && !_timer.IsFinish)
            _timer.Stop();

        // Points spent from above the maximum do not come back, so they add no time.
        if (Missing > 0)
            MoveFinish(Missing - alreadyCounted);
    }

    /// <summary>Adds points, beyond the maximum if need be.</summary>
    public void AddEnergy(int i)
    {
        Wallet.UpdateResources(Energy, i);
        if (Missing > 0)
            MoveFinish(-i);
        else
            _timer.Stop();
    }

    private void MoveFinish(int points)
    {
        _timer.SetAdditionalTimer(points * Balance.OneEnergyPerSeconds);
        ShowCountdown(_timer.Lost);
    }

    private void CatchUp()
    {
        Log.Info($" текущая энергия {CurrentEnergy}");
        if (Missing == 0)
        {
            Log.Info("текущая енергия полная остановить таймеры ");
            _timer.Stop();
            return;
        }

        Log.Info("текущая енергия НЕ полная");
        Log.Info(_timer.IsFinish
            ? "- но таймер остановлен, знач закончил пока нас не было, максим"
            : $"- и таймер продолжает работать {_timer.Lost} добавляем накопленное");
        OnTick(_timer.Lost);
    }

    private void OnTick(TimeSpan left)
    {
        // The last tick can come hours after the finish, when the machine has slept.
        var stillMissing = Math.Max(0, (int)MathF.Ceiling((float)(left.TotalSeconds / Balance.OneEnergyPerSeconds)));
        if (Missing > stillMissing)
            Wallet.HardSetResources(Energy, MaximumEnergy - stillMissing);
        ShowCountdown(left);
    }

    private void OnFinish(string key) => ShowCountdown(TimeSpan.Zero);

    private void ShowCountdown(TimeSpan left)
    {
        var running = left > TimeSpan.Zero && Missing > 0;
        Full = running ? left : TimeSpan.Zero;
        NextOne = running ? left - TimeSpan.FromSeconds((Missing - 1) * Balance.OneEnergyPerSeconds) : TimeSpan.Zero;
    }
}
