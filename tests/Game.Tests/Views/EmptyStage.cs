using DezeZudirov.UIScripts.Base;
using Gridwalker;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.UIBase;

namespace Game.Tests.Views;

/// <summary>The game's services and shared templates, and a bare canvas in place of a scene.</summary>
internal static class EmptyStage
{
    public static void Run(Action<GameDriver, SceneObject> play) => Headless.Run(game =>
    {
        ViewTemplates.Register();
        Boot.Initialize();
        Bootstrapper.Initialize();
        Stage.Spawn(new ServiceUI());
        game.Step();
        play(game, Stage.Spawn(new Canvas()));
    });
}
