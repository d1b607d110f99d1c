namespace DezeZudirov;

/// <summary>The countdowns and the daily allowance of the free chests. Callers ask first; opening tests nothing.</summary>
public sealed class ServiceTreasury : ICoreService
{
    private const string SilverChestTimerKey = "_silverChestTimerKey";
    private const string GoldChestTimerKey = "_goldChestTimerKey";

    private readonly BalanceTreasury _balance = new();
    private readonly StoredObject<int> _lastSilverDay = new("_lastSilverDay", true, -1);
    private readonly StoredObject<int> _openedChestToday = new("_openedChestToday", true, 0);

    // The whole date of that day, so that a clock set back and forth again does not make it new twice.
    private readonly StoredObject<DateTime> _lastSilverDate = new("_lastSilverDate", true, default);
    private readonly CTimeSaver _timerSilver;
    private readonly CTimeSaver _timerGold;

    public ServiceTreasury()
    {
        // Read once here so that a broken table stops the start, not the first chest.
        _ = new BalanceResources();

        var timers = ServiceLocator.Get<ServiceCoreTimer>();
        var savedSilver = timers.Peek(SilverChestTimerKey);
        _timerSilver = savedSilver ?? timers.Push(SilverChestTimerKey, 0);
        _timerSilver.Longest = TimeSpan.FromSeconds(_balance.SilverTimeSeconds);
        if (savedSilver is null)
            RenewSilverChests();
        else
            RenewIfNewDay();

        _timerGold = timers.Peek(GoldChestTimerKey) ?? timers.Push(GoldChestTimerKey, _balance.TimeBetweenGoldChestInSec);
        _timerGold.Longest = TimeSpan.FromSeconds(_balance.TimeBetweenGoldChestInSec);
    }

    /// <summary>Time until the next free silver chest; zero once the countdown has finished.</summary>
    public TimeSpan SilverNextOne => TimeLeft(_timerSilver);

    /// <summary>Time until the next free gold chest; zero once the countdown has finished.</summary>
    public TimeSpan GoldNextOne => TimeLeft(_timerGold);

    /// <summary>Free silver chests left today.</summary>
    public int LostChest => SilverChestMaximum - _openedChestToday.Value;

    public bool AvailableSilverChestFoToday => LostChest > 0;

    public int SilverChestMaximum => _balance.SilverChestPerDay;

    // A day is new only when it comes after the last one; a save from before the whole date was kept goes by the day of
    // the month and the date of the last opening, which tells this 5th from last month's.
    private bool IsNewDay => _lastSilverDate.Value == default
        ? _lastSilverDay.Value != Time.Now.Day || _timerSilver.StartTimer.Date < Time.Now.Date
        : Today > _lastSilverDate.Value.Date;

    // Without a zone, so that it reads back as the same date wherever the machine's own zone is.
    private static DateTime Today => DateTime.SpecifyKind(Time.Now.Date, DateTimeKind.Unspecified);

    /// <summary>Gives the day's free silver chests again when a new day has begun since they were last given.</summary>
    public void RenewIfNewDay()
    {
        if (IsNewDay)
            RenewSilverChests();
    }

    public bool CanOpenFreeSilverChest() => _timerSilver.IsFinish && AvailableSilverChestFoToday;

    public void OpenSilverChest()
    {
        _timerSilver.SetAdditionalTimer(_balance.SilverTimeSeconds);
        _openedChestToday.Value++;
    }

    public void ResetSilverChest()
    {
        _openedChestToday.Value = 0;
        _timerSilver.Stop();
    }

    public bool CanOpenFreeGoldChest() => _timerGold.IsFinish;

    public void OpenGoldChest() => _timerGold.SetAdditionalTimer(_balance.TimeBetweenGoldChestInSec);

    private void RenewSilverChests()
    {
        ResetSilverChest();
        _lastSilverDay.Value = Time.Now.Day;
        _lastSilverDate.Value = Today;
    }

    private static TimeSpan TimeLeft(CTimeSaver timer) => timer.IsFinish ? TimeSpan.Zero : timer.Lost;
}
