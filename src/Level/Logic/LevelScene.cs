/*
 * Creates the level's objects and wires them together. The field input and the bootstrap share one
 * GameLevelLogic, and the blessing screen given to it is the same instance that the canvas holds.
 */
namespace CoreGame;

/// <summary>What the scene "GameLevel" is made of.</summary>
public static class LevelScene
{
    public static SceneObject[] Build()
    {
        var camera = new LevelCamera();
        var blessing = new AngelBlessingScreenController();
        var logic = new GameLevelLogic(blessing);
        var (hud, revive, lose, win) = (new GameLevelHUD(), new RevivePopup(), new LoseScreen(), new WinScreen());
        var canvas = new Canvas(camera.Camera).With(new GameFieldCanvasInput(logic), hud, blessing, revive, lose, win);
        return [camera, logic, canvas, new GameLevelBootstrap(logic, hud, revive, lose, win)];
    }
}
