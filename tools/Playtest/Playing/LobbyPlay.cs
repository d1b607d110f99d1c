using CORE;
using CORE.Misc.ScenesLoader;
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.Tutorial;

namespace Gridwalker.Playtest;

/// <summary>The ways into and around the lobby.</summary>
public static class LobbyPlay
{
    private static ServiceStories Stories => ServiceLocator.Get<ServiceStories>();

    /// <summary>Call before the first frame: the game then starts as for a player who has done the tutorial.</summary>
    /// <param name="game">A game that has just been started.</param>
    /// <param name="story">The story to be in; those before it are open too, and none waits to be announced.</param>
    public static void SkipTutorial(this GameDriver game, EStory story = EStory.HowToStory)
    {
        var steps = ServiceLocator.Get<ServiceTutorial>();
        steps.SetComplete(ETutorialStep.PrivacyAccept);
        steps.SetComplete(ETutorialStep.IsFTUECompeted);
        Stories.FinishFTUE();
        foreach (var opened in Enum.GetValues<EStory>().Where(earlier => earlier <= story))
        {
            Stories.ONLYTESTUNLOCKSTORY(opened);
            Stories.MarkStoryUnlocked(opened);
            Stories.ChangeStory(opened);
        }
    }

    /// <summary>Records every one-time pointer hint as given.</summary>
    public static void SkipHints(this GameDriver game)
    {
        foreach (var step in Enum.GetValues<ETutorialGrid>())
            ServiceLocator.Get<ServiceTutorial>().SetComplete(step);
    }

    /// <summary>Wins the current story's next levels without playing them, each opened as the map would.</summary>
    public static void WinLevels(this GameDriver game, int count, int stars = StoryLevelModel.MaxStars)
    {
        for (var i = 0; i < count; i++)
        {
            var level = Stories.GetCurrentStory().NextLevel();
            Stories.MarkChapterUnlocked(level.StoryChapter);
            Stories.MarkLevelUnlocked(level);
            Stories.EndLevelReward(level, stars);
        }
    }

    /// <summary>Presses play on the title and waits until the lobby has loaded and the title is gone.</summary>
    public static void EnterLobby(this GameDriver game)
    {
        game.WaitFor<PreloaderScreenController>();
        game.Tap(nameof(PreloaderScreenController.UIPlay));
        game.WaitUntil(() => !SceneLoader.InProgress && Stage.Scenes.All(scene => scene.Index != (int)Scenes.PreLoader));
    }

    /// <summary>From a first start to the main screen.</summary>
    public static void StartInLobby(this GameDriver game, EStory story = EStory.HowToStory)
    {
        game.SkipTutorial(story);
        game.EnterLobby();
    }

    /// <summary>Waits until the screen is on top and the way to it has ended.</summary>
    public static T Reach<T>(this GameDriver game) where T : UIBaseScreenGridwalker
    {
        game.WaitUntil(() => UIScreenRecorder.Exist && !UIScreenRecorder.IsTransitionNow && !SceneLoader.InProgress
            && UIScreenRecorder.Instance.OpenScreenList[^1] is T, what: $"the lobby is on {typeof(T).Name}");
        return game.Find<T>();
    }

    /// <summary>Taps a control and waits for the screen that it leads to.</summary>
    public static T Open<T>(this GameDriver game, string control) where T : UIBaseScreenGridwalker
    {
        game.Tap(control);
        return game.Reach<T>();
    }

    /// <summary>Taps an announced story out of its chains, and goes on to the main screen.</summary>
    public static void WelcomeStory(this GameDriver game)
    {
        var announcement = game.Reach<NewStoryUnlockScreen>();
        for (var taps = 0; taps < 30 && announcement.IsRunning; taps++)
        {
            game.Tap(Screen.Size / 2f);
            game.Wait(0.5f);
        }

        game.Reach<MainScreen>();
    }
}
