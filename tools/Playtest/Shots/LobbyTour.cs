/*
 * Photographs the title and the lobby in chosen states of progress. Each walk first sets up its
 * save by skipping the tutorial and winning levels, and only then enters the lobby, which shows
 * hints, stars and announcements according to that progress. From there it moves between screens
 * by the names of their buttons. Pictures of all walks go into one folder, so their names must
 * differ across the class.
 */
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.Tutorial;

namespace Gridwalker.Playtest;

/// <summary>The title, and the lobby's screens that show a story.</summary>
public sealed class LobbyTour : Tour
{
    public void HeroHint(GameDriver game)
    {
        game.SkipTutorial();
        game.WinLevels(1, stars: 3);
        // Marked complete before the lobby is entered, so that this tutorial step doesn't take the
        // place of the hint being photographed.
        ServiceLocator.Get<ServiceTutorial>().SetComplete(ETutorialGrid.IsLobbyScreen);
        game.EnterLobby();
        Shoot(nameof(BottomPanel), after: 0.2f);
    }

    // The hand shows the way to the missions once the stars open them; their label stays readable beside it.
    public void MissionsHint(GameDriver game)
    {
        game.SkipTutorial(EStory.MistyForest);
        game.WinLevels(8, stars: 3);
        ServiceLocator.Get<ServiceTutorial>().SetComplete(ETutorialGrid.IsLobbyScreen);
        game.EnterLobby();
        Shoot("MissionsHint", after: 0.6f);
    }

    public void Meadow(GameDriver game)
    {
        game.SkipTutorial();
        game.WinLevels(2, stars: 2);
        // Taken before EnterLobby, while the title is still on the screen.
        Shoot(nameof(PreloaderScreenController));
        game.EnterLobby();
        Shoot(nameof(MainScreen), after: 0.2f);
        game.Open<StoryProgressScreen>(nameof(MainScreen.UIProgressClick));
        Shoot(nameof(StoryProgressScreen), after: 1.6f);
        game.Open<PreLevelScreen>("Level3");
        Shoot(nameof(PreLevelScreen));
        game.Open<StoryProgressScreen>("Back");
        game.Open<MainScreen>("Back");
        game.Open<ChangeStoryScreen>(nameof(BottomPanel.UIStoriesClick));
        Shoot(nameof(ChangeStoryScreen));
        // Scrolls with the pointer at the middle of the screen, over the list, to bring its end
        // into view.
        game.Wheel(Screen.Size / 2f, -10f);
        Shoot("LastShelves");
    }

    public void Puzzle(GameDriver game)
    {
        game.SkipTutorial();
        game.WinLevels(1);
        game.EnterLobby();
        game.Open<StoriesViewerScreen>(nameof(MainScreen.UIStoryViewerClick));
        Shoot(nameof(StoriesViewerScreen), after: 0.3f);
        // With one level won, some pieces are still missing: piece 3 shows that case, piece 2 an
        // owned one that zooms in, and piece 5 the new one.
        game.Tap("Piece3");
        Shoot("MissingPart", after: 0.6f);
        game.Tap("Piece2");
        Shoot("ZoomedPart");
        // Leaves the zoomed piece, so that the next tap reaches the puzzle beneath.
        game.Escape();
        game.Tap("Piece5");
        game.Wait(1f);
        for (var i = 0; i < 4; i++)
            game.Tap(Screen.Size / 2f);

        Shoot("NewPart");
    }

    public void Announcement(GameDriver game)
    {
        game.SkipTutorial();
        // Wins exactly as many levels as the current story has, whatever that number is, so the
        // story is finished and the next one is announced.
        game.WinLevels(ServiceLocator.Get<ServiceStories>().GetCurrentStory().Levels.Count());
        game.EnterLobby();
        Shoot(nameof(NewStoryUnlockScreen));
        // Five taps with 0.8 seconds after each move the announcement on over 4 seconds; the last
        // picture then waits 1.9 more.
        for (var i = 0; i < 5; i++)
        {
            game.Tap(Screen.Size / 2f);
            game.Wait(0.8f);
        }

        Shoot("StorySetFree", after: 1.9f);
        game.WelcomeStory();
        game.Open<ChangeStoryScreen>(nameof(BottomPanel.UIStoriesClick));
        Shoot("WaitingStory", after: 0.4f);
    }

    public void Forest(GameDriver game)
    {
        game.SkipTutorial(EStory.MistyForest);
        game.SkipHints();
        // Stops one short of level 30, so that the boss is the next level and still unbeaten.
        game.WinLevels(29);
        ServiceLocator.Get<ServiceEnergy>().UseEnergy(12);
        game.EnterLobby();
        Shoot("ForestMain");
        game.Open<StoryProgressScreen>(nameof(MainScreen.UIProgressClick));
        Shoot("ForestBossWaiting", after: 0.55f);
        // Lets the map finish its opening movement before it is dragged; the picture above was
        // taken in the middle of it, at 0.55 seconds.
        game.Wait(1.5f);
        game.Drag(new Vector2(540f, 500f), new Vector2(540f, 1000f), seconds: 2f);
        game.Tap("Level30/UIRewardStarsView");
        Shoot("ForestMap");
        game.Open<PreLevelScreen>("Level30");
        Shoot("BossCard");
    }
}
