using CORE;
using CoreGame;
using DezeZudirov;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.Tutorial;

namespace Gridwalker.Playtest;

/// <summary>The gestures of a level, by cell, made through the pointer.</summary>
public sealed class LevelPlay(GameDriver game)
{
    private const float AimLength = 160f;

    public GameLevelLogic Logic => GameLevelLogic.Instance;

    public GameBoardData Board => Logic.GameBoard;

    public GameLevelMainHero Hero => Board.MainHero;

    public Vector2Int HeroCell => Logic.Movement.CurrentTile.Coordinates;

    public int Health => Board.Stats.HealthController.Value;

    /// <summary>The board would take a gesture now.</summary>
    public bool IsIdle => GameLevelLogic.Exist && Logic is { IsAction: false, IsMovement: false };

    public GameLevelTileController this[int x, int y] => Board.TilesGrid[x, y];

    /// <summary>Skips the way through the lobby, and waits until the board takes input.</summary>
    /// <param name="game">A game in any scene.</param>
    /// <param name="setup">Which level to play, and on what board.</param>
    public static LevelPlay Start(GameDriver game, LevelSetup setup)
    {
        Load(setup);
        var play = new LevelPlay(game);
        play.Settle();
        return play;
    }

    /// <summary>Puts the level in place of whatever scene is loaded, before its first frame.</summary>
    public static void Load(LevelSetup setup)
    {
        var steps = ServiceLocator.Get<ServiceTutorial>();
        steps.SetComplete(ETutorialStep.PrivacyAccept);
        steps.SetComplete(ETutorialStep.IsFTUECompeted);
        ServiceLocator.Get<ServiceTransition>().SelectedLevel = setup.Story is { } story
            ? ServiceLocator.Get<ServiceStories>().GetStory(story).Chapters[setup.Chapter - 1].StoryLevels[setup.Level - 1]
            : null;
        Stage.Define((int)Scenes.GameLevel, nameof(Scenes.GameLevel), () => Rig(LevelScene.Build(), setup));
        Stage.LoadNow((int)Scenes.GameLevel);
        CORE.Misc.ScenesLoader.SceneLoader.SetFirstScene();
    }

    /// <summary>The prologue's first level, on a board drawn as for <see cref="GameLevelGenerator.FromPicture"/>.</summary>
    public static LevelPlay Start(GameDriver game, params string[] rows) => Start(game, new LevelSetup { Rows = rows });

    public Vector2 PointOf(int x, int y) => game.ScreenPoint(this[x, y].Position);

    /// <summary>Waits until a tap that was just made has been heard and whatever it began is over.</summary>
    public void Settle()
    {
        game.Wait(0.3f);
        game.WaitUntil(() => IsIdle || Logic.IsDeath || Logic.IsEnding || Time.Scale == 0f);
    }

    public void Tap(int x, int y)
    {
        game.Tap(PointOf(x, y));
        Settle();
    }

    /// <summary>Presses on the hero until his spell is raised.</summary>
    public void RaiseSpell()
    {
        game.Press(PointOf(HeroCell.X, HeroCell.Y));
        game.Wait(0.55f);
    }

    /// <summary>Drags the pressed pointer from the hero towards a step on the grid.</summary>
    public void Aim(Vector2Int step)
    {
        game.MoveTo(PointOf(HeroCell.X, HeroCell.Y) + new Vector2(step.X, -step.Y) * AimLength);
        game.Step(2);
    }

    public void Judge(Vector2Int step)
    {
        RaiseSpell();
        Aim(step);
        game.Release();
        Settle();
    }

    public void CastWave()
    {
        game.DoubleTap(PointOf(HeroCell.X, HeroCell.Y));
        Settle();
    }

    private static SceneObject[] Rig(SceneObject[] roots, LevelSetup setup)
    {
        var bootstrap = roots.Select(root => root.GetInChildren<GameLevelBootstrap>()).First(found => found != null)!;
        bootstrap.TestBoard = setup.Board();
        bootstrap.TestHeroStats = setup.Hero();
        return roots;
    }
}
