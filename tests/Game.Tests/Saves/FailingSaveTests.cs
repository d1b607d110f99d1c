/*
 * Plays a session on a device whose files stop accepting writes part-way, opens treasury chests
 * meanwhile, cuts the power, and compares what a second session on the same device finds. The
 * first session returns two snapshots taken by State, one from before the disk filled and one from
 * after the last chest. The second session must equal the later snapshot if room came back and the
 * earlier one if it did not, so a mix of the two fails.
 */
using DezeZudirov;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using Velmora.UIBase;
using static Velmora.Services.EResourceType;

namespace Game.Tests.Saves;

public sealed class FailingSaveTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chest_opened_on_a_full_disk_is_told_once_and_after_a_power_cut_is_all_there_or_all_gone(bool roomAgain)
    {
        using var device = WholeGame.NewDevice(files: new FullDisk());
        var (before, after) = device.Run(game =>
        {
            game.SetWallet((KeyGold, 1), (KeySilver, 2));
            game.StartInLobby(EStory.MistyForest);
            game.Tap("UITreasuryClick");
            game.Wait(1f);
            var untouched = State(game);

            // The writer goes at its own pace: what the frames so far committed must be on the disk before it fills, or the
            // first failure is theirs and not the chest's.
            Velmora.Services.Storage.Saves.Flush();
            FullDisk.OfThisRun.IsFull = true;
            game.Tap("TreasuryGold/Key");
            Assert.Equal(UtilityLanguage.SaveFailed, game.ReadMessage());
            game.CollectChest();
            game.Tap("TreasurySilver/Free");
            game.CollectChest();
            // The second chest cannot be saved either, yet no new popup may follow the message
            // that was already read.
            Assert.False(game.Shows<UIBasePopup>());
            Assert.Contains(game.Errors, error => error.Contains("PlayerResources") && error.Contains("No space left on device"));

            // With room again, the next chest's save must also carry the chests whose saves
            // failed; otherwise the disk stays full until the kill.
            FullDisk.OfThisRun.IsFull = !roomAgain;
            // The free opening may be used up by now, and then a silver key from the starting
            // wallet is spent instead.
            game.Tap(game.CanTap("TreasurySilver/Free") ? "TreasurySilver/Free" : "TreasurySilver/Key");
            game.CollectChest();
            game.Kill();
            return (untouched, State(game));
        });

        device.Run(game => Assert.Equal(roomAgain ? after : before, State(game)));
    }

    /// <summary>The wallet, and what the treasury counts of its chests.</summary>
    private static Dictionary<string, int> State(GameDriver game)
    {
        var treasury = ServiceLocator.Get<ServiceTreasury>();
        var state = Enum.GetValues<EResourceType>().ToDictionary(kind => kind.ToString(), game.Holds);
        state["Silver chests left"] = treasury.LostChest;
        state["Minutes to a free silver chest"] = (int)treasury.SilverNextOne.TotalMinutes;
        return state;
    }
}
