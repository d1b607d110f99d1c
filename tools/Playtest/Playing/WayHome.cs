using CORE.Misc.ScenesLoader;
using CoreGame;
using DezeZudirov.FTUEScene;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

/// <summary>A sane player's way from any moment of the game to the lobby's main screen, without the back key.</summary>
public static class WayHome
{
    private const float Patience = 120f;
    private const float ReadingTime = 0.7f;

    /// <summary>Longer than any advertisement, so that no late answer meets him on the main screen.</summary>
    private const float CalmSeconds = 10f;

    private static readonly string[] WaysOut =
        ["Cancel", "OK", "Close", "Collect", "Leave", "Back", nameof(PreloaderScreenController.UIPlay)];

    /// <summary>Ends with a visit to the next level's card, to see that the lobby works. The pointer must be up.</summary>
    /// <param name="game">A game in any scene.</param>
    /// <param name="finishLevel">Whether a running level is played to its end, or left through its menu.</param>
    /// <exception cref="DriverException">There is no way.</exception>
    public static void GoHome(this GameDriver game, bool finishLevel)
    {
        var (deadline, lastAway) = (Time.UnscaledElapsed + Patience, Time.UnscaledElapsed);
        while (Time.UnscaledElapsed - lastAway < CalmSeconds)
        {
            if (Time.UnscaledElapsed > deadline)
                throw new DriverException($"There is no way to the main screen from: {string.Join(" | ", game.Texts)}");

            game.Wait(ReadingTime);
            if (IsHome(game))
                continue;

            if (SceneLoader.InProgress || Time.IsHeld)
                game.Step();
            else if (game.Shows<FTUESceneController>() || game.Shows<UIPrivacyPopup>())
                game.PlayTutorial(skip: false);
            else if (!GameLevelLogic.Exist || game.Shows<LevelEndScreen>())
                StepBack(game);
            else if (finishLevel)
                deadline += SecondsOf(() => game.FinishLevel());
            else
                StepOutOfLevel(game);

            lastAway = Time.UnscaledElapsed;
        }

        game.Open<PreLevelScreen>(nameof(MainScreen.UIContinueStoryClick));
        game.Open<MainScreen>("Back");
    }

    private static bool IsHome(GameDriver game) => !SceneLoader.InProgress && game.CanTap(nameof(MainScreen.UIContinueStoryClick));

    private static double SecondsOf(Action play)
    {
        var start = Time.UnscaledElapsed;
        play();
        return Time.UnscaledElapsed - start;
    }

    /// <summary>A screen without a way out wants a tap.</summary>
    private static void StepBack(GameDriver game)
    {
        if (!TapAny(game, WaysOut))
            game.Tap(Screen.Size / 2f);
    }

    private static void StepOutOfLevel(GameDriver game)
    {
        if (TapAny(game, "OK", "Close") || game.Shows<UIBasePopup>())
            return;

        if (Stage.Find<PerkView>() is { } perk)
            game.Tap(game.ScreenPoint(perk.Object));
        else
            TapAny(game, game.Find<GameLevelHUD>().IsMenuOpen ? "Exit" : "MenuButton");
    }

    /// <summary>Never waits for a control, which may be on its way out.</summary>
    private static bool TapAny(GameDriver game, params string[] names)
    {
        var buttons = Stage.FindAll<Button>().Select(button => button.Object).ToList();
        if (names.SelectMany(name => buttons.Where(button => button.Name == name)).FirstOrDefault(game.CanTap) is not { } control)
            return false;

        game.Tap(game.ScreenPoint(control));
        return true;
    }
}
