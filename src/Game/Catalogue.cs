/*
 * Registers the kit's templates and gives Stage a builder for each scene listed here. The builders
 * are functions, so defining a scene creates none of its objects.
 */
using CORE;
using CoreGame;
using DezeZudirov.FTUEScene;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Velmora.UIBase;

namespace Gridwalker;

/// <summary>Everything that the game can load by name or number.</summary>
internal static class Catalogue
{
    public static void RegisterTemplates()
    {
        ViewTemplates.Register();
        LobbyTemplates.Register();
        LevelTemplates.Register();
    }

    public static void DefineScenes()
    {
        Define(Scenes.Balance, () => [new ServiceUI(), new BalanceSceneController()]);

        Define(Scenes.PreLoader, () => [new PreloaderScreenController()]);

        Define(Scenes.MainMenu, LobbyScene.Build);

        Define(Scenes.GameLevel, LevelScene.Build);

        Define(Scenes.LoadingScene, () => [new LoadingScreen()]);

        Define(Scenes.FTUE, () => [new FTUESceneController()]);
    }

    /// <summary>
    /// Stage knows the scene by its enum value, the number BalanceSceneController passes to
    /// Stage.Load, and by the member's own name.
    /// </summary>
    private static void Define(Scenes scene, Func<SceneObject[]> build) => Stage.Define((int)scene, scene.ToString(), build);
}
