/*
 * Plays out damaged saves by writing to the storage folder between two runs of the same device.
 * The first run brings the game to a known state and the files are then damaged or set back, so
 * the second run has to start from what is left. The assertions in the second run check that the
 * player can go on.
 */
using Velmora.Services.Storage;
using Velmora.Tutorial;
using static DezeZudirov.EStory;

namespace DezeZudirov.Tests;

/// <summary>What the player is left with when a save was cut short or a file was damaged.</summary>
public class InterruptedSaveTests
{
    [Fact]
    public void A_crash_between_any_two_saves_of_an_unlock_leaves_the_story_playable_and_announced_once()
    {
        using var device = NewDevice();
        var moments = device.Run(_ =>
        {
            List<Dictionary<string, string>> folders = [];
            // Takes a copy of the whole folder at each logged write of a Progression file, which
            // gives one possible crash state per write. It subscribes before the unlock, or the
            // first writes would be missed.
            Log.Written += entry =>
            {
                if (entry.Text.Contains("write Progression"))
                    folders.Add(Directory.GetFiles(StorageFactory.StoragePath).ToDictionary(path => path, File.ReadAllText));
            };
            Stories.ONLYTESTUNLOCKSTORY(HowToStory);
            Stories.MarkStoryUnlocked(HowToStory);
            return folders;
        });

        // Without a single copy the loop below would check nothing and still pass.
        Assert.NotEmpty(moments);
        foreach (var files in moments)
        {
            foreach (var (path, text) in files)
                File.WriteAllText(path, text);

            device.Run(_ =>
            {
                var isAnnounced = Stories.GetStory(HowToStory).ProgressStory == EProgressStory.IsWatchInScreen;
                // The announcement is either done or still queued. Both at once would show it
                // twice, and neither would lose it.
                Assert.Equal(isAnnounced ? [] : [HowToStory], Stories.NotificationStoriesToOpen);
                Assert.Equal(EStoryLevelState.ReadyToUnlock, LevelOf(HowToStory, 1).LevelState);
            });
        }
    }

    [Fact]
    public void With_the_stories_file_lost_the_player_begins_again_at_the_prologue()
    {
        using var device = NewDevice();
        device.Run(_ =>
        {
            ServiceLocator.Get<ServiceTutorial>().SetComplete(ETutorialStep.IsFTUECompeted);
            Stories.FinishFTUE();
            Stories.ONLYTESTUNLOCKSTORY(MistyForest);
            Stories.ChangeStory(MistyForest);
            // Comes last, after the saves of the calls above. The tutorial stays marked as
            // complete, so the next start has to open and announce the prologue without another
            // FinishFTUE from the test.
            File.WriteAllText(Path.Combine(StorageFactory.StoragePath, "ProgressionStories"), "damaged");
        });
        device.Run(_ =>
        {
            Assert.Equal((HowToStory, EStoryLevelState.ReadyToUnlock), (Stories.CurrentStory, LevelOf(HowToStory, 1).LevelState));
            Assert.Equal([HowToStory], Stories.NotificationStoriesToOpen);
        });
    }

    [Fact]
    public void With_the_list_of_countdowns_unreadable_each_countdown_whose_files_are_whole_goes_on()
    {
        using var device = NewDevice();
        var (left, energy) = device.Run(game =>
        {
            Energy.UseEnergy(5);
            Treasury.OpenGoldChest();
            game.Wait(2);
            // Has to be read before the list is damaged, because LeftOnEach takes the names from
            // that same file.
            var before = (LeftOnEach(), Energy.CurrentEnergy);
            File.WriteAllText(Path.Combine(StorageFactory.StoragePath, "ServiceCoreTimer"), "damaged");
            return before;
        });

        device.Run(game =>
        {
            // Guards against comparing two nearly empty sets. The times must match exactly, so no
            // game time may pass between the two readings.
            Assert.True(left.Count >= 3);
            Assert.Equal(left, LeftOnEach());
            Assert.Equal(energy, Energy.CurrentEnergy);
        });

        static Dictionary<string, TimeSpan> LeftOnEach() =>
            new StoredObject<List<string>>("ServiceCoreTimer").Value.ToDictionary(name => name, name => ServiceLocator.Get<ServiceCoreTimer>().Peek(name)!.Lost);
    }
}
