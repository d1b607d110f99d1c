using DezeZudirov;
using Velmora.Services;
using Velmora.Services.Storage;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

public sealed partial class Invariants
{
    /// <summary>How soon a save that the disk refused must be told to the player.</summary>
    private const float TellWithin = 5f;

    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private int _freeSilver = -1;
    private DateTime _lastComeback;

    /// <summary>The free silver chests left, and the day on which they last came back: one launch hands them to the next.</summary>
    public (int FreeSilver, DateTime LastComeback) Allowance
    {
        get => (_freeSilver, _lastComeback);
        set => (_freeSilver, _lastComeback) = value;
    }

    /// <summary>Each frame, since the player may answer the message at once.</summary>
    private static void CheckTold()
    {
        // The message may wait under a screen that covers everything, or behind an advertisement.
        if (Saves.Files is MonkeyFiles { RefusedSince: { } since } files)
        {
            if (Stage.FindAll<Label>().Exists(label => label.Text == UtilityLanguage.SaveFailed))
                files.Told();
            else
                Never(Time.UnscaledElapsed - since > TellWithin && !Time.IsHeld, $"A save failed {TellWithin} s ago and the player has not been told.");
        }
    }

    private void CheckSaves()
    {
        var (treasury, energy) = (ServiceLocator.Get<ServiceTreasury>(), ServiceLocator.Get<ServiceEnergy>());
        var fullEnergy = TimeSpan.FromSeconds(energy.MaximumEnergy * energy.Balance.OneEnergyPerSeconds);
        Never(treasury.GoldNextOne > TimeSpan.FromSeconds(new BalanceTreasury().TimeBetweenGoldChestInSec) + Second
            || treasury.SilverNextOne > TimeSpan.FromSeconds(new BalanceTreasury().SilverTimeSeconds) + Second
            || energy.Full > fullEnergy + Second,
            $"A countdown has more than its full length left: gold {treasury.GoldNextOne}, silver {treasury.SilverNextOne}, energy {energy.Full}.");

        // Free chests come back only on a day later than the one on which they last did, however the clock has moved.
        var (today, free) = (Time.Now.Date, treasury.LostChest);
        if (free > _freeSilver)
        {
            Never(_freeSilver >= 0 && today <= _lastComeback, $"{free - _freeSilver} free silver chests came back on {today:d}, after {_lastComeback:d}.");
            _lastComeback = today;
        }

        _freeSilver = free;
    }
}
