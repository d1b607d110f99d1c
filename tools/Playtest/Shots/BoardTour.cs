/*
 * Starts levels directly through LevelPlay, plays a few moves on each and takes pictures at chosen
 * moments. Drawn boards put the actors where the scripted moves need them, while other levels
 * bring their own board. The moves depend on one another: Settle lets one action end before the
 * next begins, and a picture of something in motion is taken before Settle is called.
 */
using CoreGame;
using DezeZudirov;
using Gridwalker.Harness;
using Velmora.Services;
using Velmora.Tutorial;

namespace Gridwalker.Playtest;

/// <summary>The board and its actors in both stories.</summary>
public sealed class BoardTour : Tour
{
    public void Meadow(GameDriver game)
    {
        // Cells are named by column and row, both from 0 and with row 0 at the top. The tap on (3,
        // 4) below thus picks the cell just above the M of the last row, which is why the spell is
        // then aimed down.
        var level = LevelPlay.Start(game, new LevelSetup { Health = 9, Rows = ["....M", ".O...", "..AM.", "M....", "..P..", "...M."] });
        Shoot("MeadowStart");
        level.Tap(2, 2);
        level.Tap(3, 4);
        level.RaiseSpell();
        level.Aim(Movements.Down);
        Shoot("Aiming", after: 0.3f);
        // Released only after the picture, which needs the spell still raised and aimed.
        game.Release();
        level.Settle();
        // Tapped through the driver and not settled until after the picture, so that 0.6 s later
        // the walk is still to be seen.
        game.Tap(level.PointOf(1, 3));
        Shoot("Walking", after: 0.6f);
        level.Settle();
        level.Tap(1, 3);
        game.Tap(level.PointOf(0, 3));
        Shoot("SpiritAttack", after: 1.3f);
        level.Settle();
        level.RaiseSpell();
        game.Release();
        game.Press(level.PointOf(1, 3));
        level.Aim(Movements.Up);
        Shoot("SwipeHold", after: 0.3f);
    }

    public void Lessons(GameDriver game)
    {
        // The lessons wait for a board on which copying them is safe.
        string[] rows = ["M...M", ".....", ".....", "...P.", ".....", "M...M"];
        LevelPlay.Start(game, new LevelSetup { Level = 2, Rows = rows });
        Shoot("SwipeLesson", after: 1.5f);
        LevelPlay.Start(game, new LevelSetup { Level = 3, Rows = rows });
        Shoot("DoubleTapLesson", after: 1.5f);

        // Copied at the board's foot, the words find no room beside the hero and stand apart, off the numbers.
        ServiceLocator.Get<ServiceTutorial>().Reset();
        var foot = LevelPlay.Start(game, new LevelSetup { Level = 3, Rows = ["M.M.M", ".....", ".....", ".....", ".....", "P...."] });
        // The cast has to wait for the lesson's words, since the picture is of the lesson being
        // copied. The wait gives up after 3 s.
        game.WaitUntil(() => game.Texts.Contains(Localization.Translate("FTUE/lesson_double_tap")), limit: 3f);
        foot.CastWave();
        Shoot("DoubleTapLessonCopied", after: 2.5f);
    }

    public void FixedBoard(GameDriver game)
    {
        var level = LevelPlay.Start(game, new LevelSetup { Story = null, Health = 20 });
        Shoot(nameof(BossMistyForest), after: 0.2f);
        level.Tap(4, 5);
        game.WaitUntil(() => game.Shows<GameLevelObjectFury>());
        Shoot(nameof(GameLevelObjectFury), after: 1f);
        game.Wait(2f);
        // The waves are set off by hand, so the pictures do not depend on when the boss would
        // choose them. Settle between the two keeps the fog out of the fury's picture.
        game.Find<BossMistyForest>().ActivateFogWave();
        Shoot("FogWave", after: 0.9f);
        level.Settle();
        game.Find<BossMistyForest>().ActivateFuryWave();
        Shoot("FuryWave", after: 1.3f);
    }

    /// <summary>Five by six, seven by nine and eight by twelve: the field is the same, and so the cells' shape differs.</summary>
    public void Boards(GameDriver game)
    {
        foreach (var (name, chapter, number) in new[] { ("SmallestBoard", 1, 1), ("MiddleBoard", 4, 5), ("LargestBoard", 8, 10) })
        {
            // Rows is left unset, so Board() returns null and chapter and number decide the size:
            // chapter 8, level 10 brings the eight by twelve board.
            var setup = new LevelSetup { Story = EStory.MistyForest, Chapter = chapter, Level = number, Health = 50 };
            var level = LevelPlay.Start(game, setup);
            level.CastWave();
            Shoot(name);
        }
    }

    public void Portal(GameDriver game)
    {
        string[] rows = ["......", "......", ".O..M.", "......", "..M...", "...P..", "......", "......"];
        // The P stands at (3, 5) and an M at (2, 4). From (3, 4), one cell up, that M is the
        // neighbour on the left, where the judgement goes. One life for the boss lets the level
        // complete after so short a play.
        var level = LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, Chapter = 8, Level = 10, BossLives = 1, Rows = rows });
        level.Tap(3, 4);
        level.Judge(Movements.Left);
        game.WaitUntil(() => level.Logic.IsComplete);
        Shoot(nameof(GameLevelObjectPortal), after: 3.8f);
    }
}
