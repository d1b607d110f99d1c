using CORE.Misc.ScenesLoader;
using DezeZudirov.FTUEScene;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

/// <summary>Plays the tutorial through the pointer. Each move follows from the screen, so it can take over anywhere.</summary>
public static class TutorialPlay
{
    private const float Patience = 240f;

    /// <summary>Longer than the field waits for a second tap.</summary>
    private const float Pause = 0.35f;

    /// <summary>Plays from the privacy popup, or from any moment of the tutorial, until the lobby has loaded.</summary>
    /// <param name="skip">Whether to press the skip button when there is one.</param>
    public static void PlayTutorial(this GameDriver game, bool skip = true) =>
        game.PlayTutorialUntil(() => game.Shows<MainMenuController>() && !SceneLoader.InProgress, skip);

    /// <summary>Plays until that step has begun.</summary>
    public static void PlayTutorialTo(this GameDriver game, EFTUEStep step, bool skip = true) =>
        game.PlayTutorialUntil(() => Stage.Find<FTUESceneController>()?.Step >= step, skip);

    public static void PlayTutorialUntil(this GameDriver game, Func<bool> isDone, bool skip = true)
    {
        game.Release();
        var deadline = Time.UnscaledElapsed + Patience;
        while (!isDone())
        {
            // Out of patience: fail with the driver's account of the screen.
            if (Time.UnscaledElapsed > deadline)
                game.WaitUntil(isDone, limit: 0f, what: $"the tutorial to get past {Stage.Find<FTUESceneController>()?.Step}");

            MakeMove(game, skip);
            var nextMove = Time.UnscaledElapsed + Pause;
            game.WaitUntil(() => Time.UnscaledElapsed > nextMove || isDone());
        }
    }

    private static void MakeMove(GameDriver game, bool skip)
    {
        if (game.Shows<UIPrivacyPopup>())
            TapIfReachable(game, "Accept");
        else if (game.Shows<LanguagePopup>())
            TapIfReachable(game, "LanguagePopup/Close");
        else if (skip && game.CanTap("Skip"))
            TapIfReachable(game, "Skip");
        else if (game.Shows<FTUEDialogs>())
            game.Tap(Screen.Size / 2f);
        else if (Stage.Find<FTUEGameLevelLogic>() is { IsAction: false, IsMovement: false })
            MoveOnBoard(game, new LevelPlay(game));
    }

    private static void TapIfReachable(GameDriver game, string name)
    {
        if (game.CanTap(name))
            game.Tap(game.ScreenPoint(game.Find(name)));
    }

    /// <summary>Up the middle column to Gramps, on to its top, and from there at the spirit in the corner.</summary>
    private static void MoveOnBoard(GameDriver game, LevelPlay board)
    {
        if (board[1, 1].IsAngel)
        {
            game.Tap(board.PointOf(1, board[1, 1].IsOpen ? 1 : Enumerable.Range(1, 4).Last(row => !board[1, row].IsOpen)));
        }
        else if (board[0, 0].IsNeighbor(board.Logic.Movement.CurrentTile))
        {
            board.RaiseSpell();
            board.Aim(board[0, 0].Coordinates - board.HeroCell);
            game.Release();
        }
        else
        {
            game.Tap(board.PointOf(1, 0));
        }
    }
}
