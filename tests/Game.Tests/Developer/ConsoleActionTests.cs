/*
 * Runs developer actions through the in-game console on a whole game and checks what they do to
 * the wallet, the story progress, the open screen and the shown language. Each test makes its own
 * device with developer tools on, so nothing saved by one reaches another. The two properties look
 * their services up on each use, so they serve the game now running and mean something only inside
 * the device's run.
 */
using CORE.Misc.DebugConsole.Scripts;
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using Velmora.Services.Storage;

namespace Game.Tests;

public class ConsoleActionTests
{
    private static ServiceStories Stories => ServiceLocator.Get<ServiceStories>();

    private static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    [Fact]
    public void Outside_the_lobby_the_actions_change_only_wallet_and_progress_and_the_last_erases_both()
    {
        using var device = WholeGame.NewDevice(developer: true);
        device.Run(game =>
        {
            game.RunConsoleAction(nameof(DebugConsoleActions.UIClearEnergy));
            Assert.Equal(0, Wallet["Energy"]);

            // Starting from 7000 gems shows that the gift sets amounts and does not add to them:
            // 7000 becomes 1000, as Energy goes from 0 to 999.
            Wallet.HardSetResources("Gem", 7000);
            game.RunConsoleAction(nameof(DebugConsoleActions.UIGiveMeMoney));
            game.Pause(TimeSpan.FromHours(3));
            string[] resources = ["CommonRune", "Gem", "CardsWenloke", "Coin", "KeySilver", "KeyGold", "Energy"];
            Assert.Equal([5000, 1000, 500, 2_000_000, 10, 10, 999], resources.Select(resource => Wallet[resource]));

            game.RunConsoleAction(nameof(DebugConsoleActions.UIFTUEFinish));
            Assert.Equal(3, Stories.Parts.Count(part => part.IsReceived));
            game.RunConsoleAction("UnlockMistyForest");
            game.RunConsoleAction(nameof(DebugConsoleActions.UIUnlockLevelsForCurrentStory));
            Assert.Equal([EStory.HowToStory, EStory.MistyForest], Stories.NotificationStoriesToOpen);
            // The total must come from the first story alone; stars gained by the forest would
            // make the two sides differ.
            Assert.Equal(Stories.GetStory(EStory.HowToStory).TotalStars, Stories.TotalStars);
            Assert.Empty(game.Errors);

            game.RunConsoleAction(nameof(DebugConsoleActions.UIClearData));
            Assert.True(App.IsQuitRequested);
            // This change comes after the erasure, while the game is on its way out. The folder is
            // read once the run is over, so a late save of the wallet would show up there as a
            // file.
            Wallet.UpdateResources("Coin", 1);
        });

        // GetFiles throws if the folder itself is missing, so the erasure has to leave the folder
        // and remove only the files in it.
        Assert.Empty(Directory.GetFiles(Path.Combine(device.DataFolder, StorageFactory.StorageFolder)));
    }

    [Fact]
    public void In_the_lobby_an_unlock_leaves_the_screen_that_it_has_put_out_of_date()
    {
        using var device = WholeGame.NewDevice(developer: true);
        device.Run(game =>
        {
            game.SkipHints();
            game.StartInLobby();
            game.RunConsoleAction("UnlockMistyForest");
            game.Reach<MainScreen>();
            var forest = UtilitsLanguage.GetLocalizedStoryName(EStory.MistyForest);
            Assert.Equal(EStory.MistyForest, Stories.CurrentStory);
            Assert.Contains(forest, game.Texts);
            Assert.DoesNotContain(UtilitsLanguage.GetLocalizedStoryName(EStory.HowToStory), game.Texts);

            // The forest that he stands in is open on its shelf.
            game.Open<ChangeStoryScreen>(nameof(BottomPanel.UIStoriesClick));
            Assert.Equal(EProgressStory.InProgress, Stories.GetStory(EStory.MistyForest).ProgressStory);
            game.Open<MainScreen>("Back");

            // The action runs with the viewer open, and the game must come back to the main screen
            // without a tap on Back.
            game.Open<StoriesViewerScreen>(nameof(MainScreen.UIStoryViewerClick));
            game.RunConsoleAction(nameof(DebugConsoleActions.UIUnlockAllStoryParts));
            game.Reach<MainScreen>();
            Assert.All(Stories.Parts, part => Assert.True(part.IsReceived));

            game.Open<StoryProgressScreen>(nameof(MainScreen.UIProgressClick));
            game.RunConsoleAction(nameof(DebugConsoleActions.UIUnlockLevelsForCurrentStory));
            game.Reach<MainScreen>();
            // The progress screen was left by the unlock, so it is opened afresh to show that a
            // late level can now be entered.
            game.Open<StoryProgressScreen>(nameof(MainScreen.UIProgressClick));
            game.Open<PreLevelScreen>("Level80");
            Assert.Empty(game.Errors);
        });
    }

    [Fact]
    public void The_language_box_is_dragged_switches_the_language_and_reads_edited_terms()
    {
        using var device = WholeGame.NewDevice(developer: true);
        device.Run(game =>
        {
            game.RunConsoleAction(nameof(DebugConsoleActions.UILanguageBoxAction));
            game.Drag(game.ScreenPoint(game.Find("Grip")), new Vector2(100f, 1800f));
            Assert.Equal(new Vector2(100f, 1800f), game.ScreenPoint(game.Find("Grip")));
            game.Tap($"{nameof(UIMoveLanguageBox)}/es");
            game.OpenConsole();
            Assert.Contains("Consola", game.Texts);

            var shipped = Content.Root;
            // Copies the shipped tables to the device, replaces only Developer.json and taps the
            // reimport. The content root points at the copy just for that tap, so other content is
            // still read from the shipped folder afterwards.
            void ReimportWith(string table)
            {
                Directory.CreateDirectory(Path.Combine(device.DataFolder, "terms"));
                foreach (var file in Directory.GetFiles(Path.Combine(shipped, "terms")))
                    File.Copy(file, Path.Combine(device.DataFolder, "terms", Path.GetFileName(file)), overwrite: true);
                File.WriteAllText(Path.Combine(device.DataFolder, "terms", "Developer.json"), table);
                Content.Root = device.DataFolder;
                game.Tap(nameof(UIMoveLanguageBox.UIHard));
                Content.Root = shipped;
            }

            // The table breaks off in mid-object and cannot be parsed: the old word stays on
            // screen, and a single error names the file.
            ReimportWith("""{ "title": """);
            Assert.Contains("Consola", game.Texts);
            Assert.Contains("Developer.json", Assert.Single(game.Errors));
            ReimportWith("""{ "title": { "es": "Registro" } }""");
            Assert.Contains("Registro", game.Texts);

            game.Drag(game.ScreenPoint(game.Find("Grip")), new Vector2(100f, 100f));
            // The same action that brought the box up at the start takes it away again.
            game.RunConsoleAction(nameof(DebugConsoleActions.UILanguageBoxAction));
            Assert.False(game.Shows<UIMoveLanguageBox>());
        });
    }
}
