using CORE;
using CoreGame;
using DezeZudirov.FTUEScene;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

/// <summary>Plays the tutorial through pointer events. Each move is chosen from what is on the screen, so it can take over anywhere.</summary>
public static class TutorialPlay
{
    private const float Patience = 240f;

    /// <summary>Longer than the field waits for a second tap.</summary>
    private const float Pause = 0.35f;
    private const float HoldSeconds = 0.7f;

    /// <summary>Plays from the privacy popup, or from any moment of the tutorial, until the lobby's scene is loaded.</summary>
    /// <param name="skip">Whether to press the skip button when there is one.</param>
    public static void PlayTutorial(this GameDriver game, bool skip = true) =>
        game.PlayTutorialUntil(() => Stage.Scenes.Any(scene => scene.Index == (int)Scenes.MainMenu) && !game.Shows<FTUESceneController>(), skip);

    /// <summary>Plays until that step has begun.</summary>
    public static void PlayTutorialTo(this GameDriver game, EFTUEStep step, bool skip = true) =>
        game.PlayTutorialUntil(() => Stage.Find<FTUESceneController>()?.Step >= step, skip);

    public static void PlayTutorialUntil(this GameDriver game, Func<bool> isDone, bool skip = true)
    {
        game.Release();
        var deadline = Time.UnscaledElapsed + Patience;
        while (!isDone())
        {
            if (Time.UnscaledElapsed > deadline)
                throw new DriverException($"The tutorial is stuck at {Stage.Find<FTUESceneController>()?.Step}: {string.Join(" | ", game.Texts)}");

            MakeMove(game, skip);
            var nextMove = Time.UnscaledElapsed + Pause;
            game.WaitUntil(() => Time.UnscaledElapsed > nextMove || isDone());
        }
    }

    /// <summary>Where a tile of the tutorial's board lies on the screen.</summary>
    public static Vector2 TutorialTile(this GameDriver game, int x, int y) =>
        game.ScreenPoint(game.Find<FTUEGameLevelLogic>().GameBoard.TilesGrid[x, y].Position);

    /// <summary>Holds on the hero, drags to the tile and lets go.</summary>
    public static void JudgeTutorialTile(this GameDriver game, int x, int y)
    {
        game.Press(game.ScreenPoint(game.Find<FTUEGameLevelLogic>().Movement.CurrentTile.Position));
        game.Wait(HoldSeconds);
        game.MoveTo(game.TutorialTile(x, y));
        game.Step(2);
        game.Release();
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
        else if (Stage.Find<FTUEGameLevelLogic>() is { IsAction: false, IsMovement: false } logic)
            MoveOnBoard(game, logic);
    }

    private static void TapIfReachable(GameDriver game, string name)
    {
        if (game.CanTap(name))
            game.Tap(game.ScreenPoint(game.Find(name)));
    }

    /// <summary>Up the middle column to Gramps, on to its top, and from there at the spirit in the corner.</summary>
    private static void MoveOnBoard(GameDriver game, GameLevelLogic logic)
    {
        var tiles = logic.GameBoard.TilesGrid;
        if (tiles[1, 1].IsAngel)
            game.Tap(game.TutorialTile(1, tiles[1, 1].IsOpen ? 1 : Enumerable.Range(1, 4).Last(row => !tiles[1, row].IsOpen)));
        else if (tiles[0, 0].IsNeighbor(logic.Movement.CurrentTile))
            game.JudgeTutorialTile(0, 0);
        else
            game.Tap(game.TutorialTile(1, 0));
    }
}
