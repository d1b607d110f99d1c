namespace CoreGame;

/// <summary>What the scene "GameLevel" is made of.</summary>
public static class LevelScene
{
    public static SceneObject[] Build()
    {
        var camera = new LevelCamera();
        var logic = new GameLevelLogic();
        var canvas = new Canvas(camera.Camera).With(new GameFieldCanvasInput(logic));
        return [camera, logic, canvas, new GameLevelBootstrap(logic, null)];
    }
}
