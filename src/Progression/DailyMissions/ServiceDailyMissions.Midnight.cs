using System.Diagnostics.CodeAnalysis;

namespace Velmora.DailyMissions;

public sealed partial class ServiceDailyMissions
{
    private const string TimerKey = "_dailyMissionsTimerKey";

    private readonly StoredObject<DateTime> _lastDailyMissionsDay = new("_lastDailyMissionsDay", true, Time.Now);
    private CTimeSaver _timerDailyMissions;

    /// <summary>The countdown has run out and the next 30-frame cadence will act on it.</summary>
    public bool IsReset { get; private set; }

    /// <summary>The countdown to local midnight has run out, on the main thread. The missions have had their turn.</summary>
    public event Action? OnMidnight;

    /// <summary>The countdown to the next local midnight. Each reset replaces it.</summary>
    public CTimeSaver GetTimer => _timerDailyMissions;

    private static ServiceCoreTimer Timers => ServiceLocator.Get<ServiceCoreTimer>();

    private bool IsNewDay => Time.Now.Date > _lastDailyMissionsDay.Value.Date;

    /// <summary>Draws new missions now.</summary>
    [MemberNotNull(nameof(_timerDailyMissions))]
    public void ResetDailyMissions()
    {
        // The date is saved last, so that a draw cut short by a crash is made again.
        CountDownToMidnight();
        GenerateNewMissions();
        _lastDailyMissionsDay.Value = Time.Now;
        OnResetAction.SafeRaise();
    }

    // Rounded up, so that the countdown never ends in the old day; by instants, since a day may have 23 or 25 hours.
    private static int SecondsToMidnight()
    {
        var midnight = DateTime.SpecifyKind(Time.Now.Date.AddDays(1), DateTimeKind.Unspecified);
        var instant = new DateTimeOffset(midnight, Time.Clock.LocalTimeZone.GetUtcOffset(midnight));
        return (int)Math.Ceiling((instant - Time.Clock.GetUtcNow()).TotalSeconds);
    }

    private void GenerateNewMissions()
    {
        _controllers.Value = _balance.GenerateMissions(Multiplication);
        _controllerOfGeneralReward.Value = _balance.GenerateGeneralMission(Multiplication);
    }

    [MemberNotNull(nameof(_timerDailyMissions))]
    private void CountDownToMidnight() => ListenTo(Timers.Push(TimerKey, SecondsToMidnight()));

    [MemberNotNull(nameof(_timerDailyMissions))]
    private void ListenTo(CTimeSaver timer)
    {
        _timerDailyMissions = timer;

        // A day can have 25 hours where the clocks go back.
        timer.Longest = TimeSpan.FromHours(25);
        timer.OnFinish += _ =>
        {
            Log.Error("FINISH EXCEPTION !!!!!");
            IsReset = true;
        };
    }

    private void CheckReset()
    {
        if (!IsReset)
            return;

        // The calendar has the last word: after a change of time zone the countdown can end in a day already drawn.
        IsReset = false;
        if (IsNewDay)
            ResetDailyMissions();
        else
            CountDownToMidnight();
        OnMidnight.SafeRaise();
    }
}
