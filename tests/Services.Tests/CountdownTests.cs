/*
 * Checks the saved countdowns of ServiceCoreTimer: when they tick and finish, and what is left
 * after restarts, clock changes and edits. Most tests push a timer, attach Watch to collect its
 * ticks and its finish in one list, let time pass and compare that list. Tests that close the game
 * use a device, which keeps the save files and moves the clock between runs. Ticks are delivered
 * by frames, so a handler attached right after Push still gets the first one.
 */
namespace Velmora.Services.Tests;

public class CountdownTests
{
    private static ServiceCoreTimer Timers => ServiceLocator.Get<ServiceCoreTimer>();

    [Fact]
    public void TicksAtOnceThenEachSecondAndFinishesOnce() => Framework.Run(game =>
    {
        // The other timer starts 0.4 seconds earlier, so ticks on a shared beat would show. They
        // would reach Chest at 1, 2 and 3 seconds of game time, the last with 0.4 left, and "0"
        // would appear before the first check at 3.3.
        Timers.Push("Other", 100);
        game.Wait(0.4f);
        var events = Watch(Timers.Push("Chest", 3));

        game.Wait(2.9f);
        Assert.Equal(["3", "2", "1"], events);
        game.Wait(0.15f);
        Assert.Equal(["3", "2", "1", "0", "Chest"], events);
        game.Wait(3);
        Assert.Equal(5, events.Count);
    });

    [Fact]
    public void AJumpOfDaysIsOneTickInTheNextFrame() => Framework.Run(game =>
    {
        var events = Watch(Timers.Push("Chest", 3 * 86400 + 50));
        game.Step();
        events.Clear();

        // Moving the clock raises nothing by itself. The next frame sees the jump and ticks once
        // with the 50 seconds left, not once for each second skipped.
        game.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Empty(events);
        game.Wait(0.5f);
        Assert.Equal(["50"], events);
    });

    [Fact]
    public void CountsOnWhileTheGameIsClosed()
    {
        using var device = Framework.NewDevice();
        device.Run(_ =>
        {
            Timers.Push("Long", 600);
            Timers.Push("Short", 60);
        });

        device.Restart(TimeSpan.FromMinutes(4), game =>
        {
            Assert.Equal(TimeSpan.FromMinutes(6), Timers.Peek("Long")!.Lost);
            // Short ran out while the game was closed, 60 - 240 = -180, and its finish is still
            // reported once frames run. So Lost can be negative, and a handler attached after the
            // restart is in time.
            var events = Watch(Timers.Peek("Short")!);
            game.Wait(2);
            Assert.Equal(["-180", "Short"], events);
            // A timer made for a key without a save counts as finished, and the default date is
            // stored as its finish.
            Assert.True(new CTimeSaver("NeverSaved").IsFinish);
            Assert.Equal("\"0001-01-01T00:00:00\"", Framework.SavedJson("Finish_NeverSaved"));
        });
    }

    [Theory]
    [InlineData(3, 29, "2026-03-29T01:30:00+01:00", "2026-03-29T03:30:00+02:00")]
    [InlineData(10, 25, "2026-10-25T02:30:00+02:00", "2026-10-25T02:30:00+01:00")]
    public void AnHourIsAnHourAcrossADaylightSavingChange(int month, int day, string savedStart, string savedFinish)
    {
        using var device = Framework.NewDevice();
        device.TimeZone = ZoneWithSummerTime();
        device.Now = new DateTimeOffset(2026, month, day, 0, 30, 0, TimeSpan.Zero);
        device.Run(_ =>
        {
            Timers.Push("Chest", 0).SetAdditionalTimer(3600);
            Assert.Equal($"\"{savedStart}\"", Framework.SavedJson("Start_Chest"));
            // In March 01:30+01:00 plus an hour is 03:30+02:00, as the clock skips from 2 to 3. In
            // October both moments read 02:30 and differ only in the offset, so the offset has to
            // be saved with them.
            Assert.Equal($"\"{savedFinish}\"", Framework.SavedJson("Finish_Chest"));
        });

        // 45 minutes of the hour have passed, whatever the wall clock shows.
        device.Restart(TimeSpan.FromMinutes(45), _ => Assert.Equal(TimeSpan.FromMinutes(15), Timers.Peek("Chest")!.Lost));
    }

    [Fact]
    public void AClockSetBackLeavesNoMoreThanTheFullLengthAndNeverRevivesAStoppedOne() => Framework.Run(game =>
    {
        var running = Watch(Timers.Push("Running", 10));
        var finished = Timers.Push("Finished", 20);
        finished.Stop();
        game.Step();
        var revived = Watch(finished);

        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddHours(-1));
        game.Wait(2.5f);
        // Without a limit, the hour set back would leave about 3610 seconds. What is left is held
        // to the full length of 10 and counts down again from there.
        Assert.Equal(["10", "10", "9"], running);
        Assert.True(finished.IsFinish);

        finished.SetAdditionalTimer(100);
        game.Step();
        // The stopped timer gave no tick while the clock was back. Extending it starts it afresh
        // with 100 seconds, with nothing added from its former 20.
        Assert.Equal(["100"], revived);
    });

    [Theory]
    [InlineData(4 * 365 * 86400.0, 300, 300)]
    [InlineData(3600, 0, 0)]
    [InlineData(3600, -3600, 0)]
    [InlineData(-100, 300, 200)]
    public void ARestoredCountdownNeverHasMoreThanItsFullLengthLeft(double startAhead, double finishAfterStart, double left)
    {
        using var device = Framework.NewDevice();
        // This run puts Chest into the saved list of timers, so that Peek finds it after its two
        // moments are overwritten below.
        device.Run(_ => Timers.Push("Chest", 0));
        var encryptor = new RijndaelEncryptor(device.UniqueIdentifier);
        var start = device.Now.AddSeconds(startAhead);
        // The files have to be encrypted with the device's identifier, as the next run decrypts
        // them on loading. The first row puts the start four years ahead with a length of 300, so
        // 300 may be left; the last started 100 seconds ago, so 300 - 100 = 200 are left.
        foreach (var (key, moment) in new[] { ("Start_Chest", start), ("Finish_Chest", start.AddSeconds(finishAfterStart)) })
            File.WriteAllText(Path.Combine(device.DataFolder, StorageFactory.StorageFolder, key), encryptor.Encrypt($"\"{moment:yyyy-MM-ddTHH:mm:sszzz}\""));

        device.Run(_ => Assert.Equal(left, Math.Max(0, Timers.Peek("Chest")!.Lost.TotalSeconds), 0.1));
        // The limited value must count on from here: 300 becomes 200 after 100 seconds, and is not
        // reset to 300 by the second load.
        device.Restart(TimeSpan.FromSeconds(100), _ =>
            Assert.Equal(Math.Max(0, left - 100), Math.Max(0, Timers.Peek("Chest")!.Lost.TotalSeconds), 0.1));
    }

    [Fact]
    public void TheOwnersLongestBoundsWhatIsLeftAndTheBoundIsSaved()
    {
        using var device = Framework.NewDevice();
        device.Run(game =>
        {
            var timer = Timers.Push("Chest", 3 * 86400);
            timer.Longest = TimeSpan.FromHours(48);
            Assert.Equal(TimeSpan.FromHours(48), timer.Lost);
            game.Wait(10);
            Assert.Equal(48 * 3600 - 10, timer.Lost.TotalSeconds, 0.1);
        });

        // Longest is not set again in this run, so the 48 hours have to come from the save: 48
        // hours less 10 seconds and the closed hour.
        device.Restart(TimeSpan.FromHours(1), _ =>
            Assert.Equal(47 * 3600 - 10, Timers.Peek("Chest")!.Lost.TotalSeconds, 0.1));
    }

    [Fact]
    public void ExtendingMovesOnlyTheFinishAndStoppingSkipsTheLastTick() => Framework.Run(game =>
    {
        var timer = Timers.Push("Chest", 10);
        var start = timer.StartTimer;
        game.Wait(0.5f);
        var events = Watch(timer);

        timer.SetAdditionalTimer(100);
        game.Wait(1);
        Assert.Equal(start, timer.StartTimer);
        timer.Stop();
        game.Wait(2);

        // The finish moves to 110 seconds after the start, so the tick at second 1 shows 109. Stop
        // then reports the finish without a tick of 0.
        Assert.Equal(["109", "Chest"], events);
        Assert.True(timer.IsFinish);
        // Stop also moves the start to the moment of stopping, two seconds ago.
        Assert.Equal(Time.Now.AddSeconds(-2), timer.StartTimer, TimeSpan.FromMilliseconds(1));
    });

    [Fact]
    public void OnlyARewritingPushReplacesACountdown() => Framework.Run(game =>
    {
        var old = Timers.Push("Chest", 1);
        var events = Watch(old);
        Assert.Same(old, Timers.Push("Chest", 600, reWrite: false));

        var renewed = Timers.Push("Chest", 600, reWrite: true);
        game.Wait(2);

        // The replaced timer would have ended after one second, but it neither ticks nor finishes
        // once it is out of the service.
        Assert.Empty(events);
        Assert.Same(renewed, Timers.Take("Chest"));
        Assert.Null(Timers.Peek("Chest"));
        // Three pushes under one key leave it in the saved list just once.
        Assert.Equal("""["Chest"]""", Framework.SavedJson("ServiceCoreTimer"));
    });

    [Fact]
    public void AFailingHandlerDoesNotStopTheOthers() => Framework.Run(game =>
    {
        // Without this the harness would not accept the exception that the handler throws on
        // purpose.
        game.AllowsExceptions = true;
        Timers.Push("Broken", 10).OnTick += _ => throw new InvalidOperationException();
        var events = Watch(Timers.Push("Chest", 10));

        game.Wait(1.5f);

        Assert.Equal(["10", "9"], events);
    });

    private static List<string> Watch(CTimeSaver timer)
    {
        List<string> events = [];
        // A tick comes up to a frame late, with 1.98 seconds left for example, so the value is
        // rounded to the second it stands for.
        timer.OnTick += left => events.Add($"{(int)Math.Round(left.TotalSeconds)}");
        timer.OnFinish += events.Add;
        return events;
    }

    private static TimeZoneInfo ZoneWithSummerTime()
    {
        // Week 5 of a floating rule means the last such weekday of the month. The hour is
        // wall-clock time before the change: 2:00 in winter time and 3:00 in summer time are both
        // 01:00 UTC.
        static TimeZoneInfo.TransitionTime LastSunday(int month, int hour) =>
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(default(DateTime).AddHours(hour), month, 5, DayOfWeek.Sunday);

        var hour = TimeSpan.FromHours(1);
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue, DateTime.MaxValue.Date, hour, LastSunday(3, 2), LastSunday(10, 3));
        return TimeZoneInfo.CreateCustomTimeZone("Central", hour, "Central", "Winter", "Summer", [summer]);
    }
}
