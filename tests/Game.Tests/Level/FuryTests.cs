/*
 * Wakes a fury near the hero and checks the ways its rush can end: a bite, a dodge, a bite in the
 * middle of a walk, or the win. WakeFury sets up the first three on one board with nine hearts, so
 * a drop below 9 marks the bite. The win has a board of its own, where a single heart makes a bite
 * deadly.
 */
using CoreGame;
using Gridwalker.Harness;
using Gridwalker.Playtest;

namespace Game.Tests.Level;

public sealed class FuryTests
{
    [Fact]
    public void A_woken_fury_bites_once_and_is_gone() => WholeGame.Run(game =>
    {
        var level = WakeFury(game);

        game.WaitUntil(() => level.Health < 9);
        var afterBite = level.Health;
        game.Wait(3f);

        Assert.Equal((afterBite, true), (level.Health, level.Board.HasDamage));
        AssertNoFuryLeft(game);
    });

    [Fact]
    public void A_fury_can_be_dodged() => WholeGame.Run(game =>
    {
        var level = WakeFury(game);

        // The cell below the start lies outside the fury's row, so stepping down takes the hero
        // out of its way.
        level.Tap(1, 1);
        game.Wait(6f);

        Assert.Equal(9, level.Health);
        AssertNoFuryLeft(game);
    });

    [Fact]
    public void A_bite_ends_a_walk_and_leaves_the_hero_on_a_tile() => WholeGame.Run(game =>
    {
        var level = WakeFury(game);
        level.Tap(0, 0);
        // The hero turns back towards the fury, and the test goes on without waiting for him to
        // arrive, so that the bite meets him between tiles.
        game.Tap(level.PointOf(2, 0));
        game.WaitUntil(() => level.Health < 9);
        Assert.True(level.Logic.IsMovement);

        game.WaitUntil(() => level.IsIdle, limit: 2f);

        Assert.Equal(level.Logic.Movement.CurrentTile.Position, level.Hero.Object.Position);
        level.Tap(1, 1);
        Assert.Equal(new Vector2Int(1, 1), level.HeroCell);
    });

    [Fact]
    public void The_win_stops_a_running_fury() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, new LevelSetup { Rows = ["M.P...F.", "OOOOOOOO"], Health = 1 });
        for (var x = 4; x <= 5; x++)
            level.Tap(x, 0);

        level.Tap(1, 0);
        // The hero is back at (1, 0), beside the last spirit, before the fury wakes five columns
        // away. That leaves time to judge before it arrives.
        level[6, 0].Open(ETileOpenType.Normal);
        game.WaitFor<GameLevelObjectFury>();
        level.Judge(Movements.Left);
        game.Wait(1.5f);
        AssertNoFuryLeft(game);

        game.Wait(5f);
        Assert.Equal((true, false, 1), (level.Logic.IsComplete, level.Logic.IsDeath, level.Health));
    });

    /// <summary>The start's opening wakes the fury beside it, which is about to rush at the hero from (3, 0).</summary>
    private static LevelPlay WakeFury(GameDriver game)
    {
        var level = LevelPlay.Start(game, new LevelSetup { Rows = [".PF..", "O.OOO", "OOOOM"], Health = 9 });
        game.WaitFor<GameLevelObjectFury>();
        return level;
    }

    private static void AssertNoFuryLeft(GameDriver game)
    {
        Assert.False(game.Shows<GameLevelObjectFury>());
        // A fury that has vanished could still be heard, so its sound is checked apart from its
        // object.
        Assert.DoesNotContain(AudioOutput.Playing, source => source.Clip?.Name == "fury_fly");
    }
}
