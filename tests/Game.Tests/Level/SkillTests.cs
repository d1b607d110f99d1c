/*
 * Exercises the hero's two skills, the aimed spell that judges one neighbour and the wave that
 * opens the block around him, along with the attack of a spirit that is opened unjudged. Most
 * tests start from BetweenSpiritAndAngel, which puts the hero at (1, 1) with a closed spirit on
 * his left and a closed angel on his right. They then compare kills, health and the shown numbers
 * with what the gesture should cost.
 */
using CoreGame;
using DezeZudirov;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;

namespace Game.Tests.Level;

public sealed class SkillTests
{
    [Fact]
    public void A_right_judgement_chains_the_spirit_and_a_wrong_one_costs_a_heart() => WholeGame.Run(game =>
    {
        var level = BetweenSpiritAndAngel(game);

        level.Judge(Movements.Left);
        Assert.Equal((1, 9, false), (level.Board.KilledEnemies, level.Health, level.Board.HasDamage));
        // The two are the spirits at (0, 1) and (2, 0). A chained spirit still counts and the
        // angel does not.
        Assert.Equal((true, 2), (level[0, 1].IsOpen, level[1, 1].EnemiesCount));

        // A chained spirit keeps its tile, so the tap leaves the hero where he is.
        level.Tap(0, 1);
        Assert.Equal(new Vector2Int(1, 1), level.HeroCell);

        level.Judge(Movements.Right);
        Assert.Equal((1, 8, true), (level.Board.KilledEnemies, level.Health, level.Board.HasDamage));
        Assert.True(level[2, 1].CanStepInto);
        Assert.False(game.Shows<GameLevelObjectAngel>());
    });

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-49f, 0f)]
    [InlineData(0f, -200f)]
    public void A_spell_let_go_without_a_closed_target_is_dropped_at_no_cost(float x, float y) => WholeGame.Run(game =>
    {
        var level = BetweenSpiritAndAngel(game);

        level.RaiseSpell();
        Assert.True(level.Logic.IsAction);
        // The spell first points at the closed spirit, so a release that used this earlier aim
        // would show up as a kill. The offset of -49 still points left and is dropped for being
        // too short.
        level.Aim(Movements.Left);
        game.MoveTo(level.PointOf(1, 1) + new Vector2(x, y));
        game.Release();
        game.Wait(1f);

        Assert.Equal((true, 9, 0), (level.IsIdle, level.Health, level.Board.KilledEnemies));
        Assert.False(game.Shows<GameLevelObjectProjectile>());
        Assert.DoesNotContain(AudioOutput.Playing, source => source.Clip?.Name == "kestie_judge_loop");
    });

    [Theory]
    [InlineData(-40f, 1)]
    [InlineData(40f, 0)]
    public void A_drag_that_ends_off_the_screen_judges_and_one_that_loses_the_focus_does_not(float x, int judged) => WholeGame.Run(game =>
    {
        var level = BetweenSpiritAndAngel(game);
        level.RaiseSpell();
        var end = level.PointOf(1, 1) with { X = x };
        game.MoveTo(end);

        // Both cases end in the same cancel and differ only in where it happens: x = -40 lies
        // beyond the screen's left edge and casts the spell, while x = 40 lies inside and drops
        // it.
        Input.Queue(new PointerInput(PointerPhase.Cancel, end));
        level.Settle();

        Assert.Equal(judged, level.Board.KilledEnemies);
    });

    [Fact]
    public void A_long_press_during_a_walk_raises_the_spell_when_the_walk_ends() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, "M.P.M");
        level.Tap(3, 0);
        game.Tap(level.PointOf(1, 0));
        game.Wait(0.27f);

        level.RaiseSpell();
        Assert.True(level.Logic.IsMovement);
        game.WaitFor<GameLevelObjectProjectile>(limit: 1f);
        level.Aim(Movements.Left);
        game.Release();
        level.Settle();

        // The kill also shows where the spell rose. Only from (1, 0) is the spirit the left
        // neighbour; had the press halted the walk at (2, 0), the spell would have met an open
        // tile.
        Assert.Equal(1, level.Board.KilledEnemies);
    });

    [Fact]
    public void A_spirit_that_is_opened_attacks_once_whatever_is_pressed_meanwhile() => WholeGame.Run(game =>
    {
        var level = BetweenSpiritAndAngel(game);
        game.Tap(level.PointOf(0, 1));
        game.Wait(0.3f);

        // The press is long enough to raise a spell, but it falls within the spirit's attack and
        // must neither raise one nor start a second attack.
        game.Hold(level.PointOf(1, 1), 0.55f);
        Assert.True(level.Logic.IsAction);
        game.Tap(level.PointOf(0, 1));
        level.Settle();
        game.Wait(2f);

        // An opened spirit counts as killed and leaves the numbers, so of the two around (1, 1)
        // only the one at (2, 0) is still shown.
        Assert.Equal((1, 9 - SpiritAttack), (level.Board.KilledEnemies, level.Health));
        Assert.Equal((1, 1), (level.Hero.Pet!.ShownCount, level[1, 1].View!.ShownCount));
    });

    [Fact]
    public void The_open_wave_opens_the_block_and_takes_all_damage_at_its_end() => WholeGame.Run(game =>
    {
        var level = BetweenSpiritAndAngel(game);
        List<int> healths = [];
        level.Board.Stats.HealthController.OnValueChanged += healths.Add;

        level.CastWave();

        Assert.All(level[1, 1].CircleNeighbors, tile => Assert.True(tile.IsOpen));
        // The list holds one entry per change of health, so two spirits striking one after the
        // other would give two entries and fail.
        Assert.Equal([9 - 2 * SpiritAttack], healths);
        Assert.Equal((2, 0), (level.Board.KilledEnemies, level.Hero.Pet!.ShownCount));
        Assert.True(game.Shows<GameLevelObjectAngel>());

        // Nothing in the block is closed any more, and the wave must still come to an end and give
        // control back.
        level.CastWave();
        Assert.True(level.IsIdle);
    });

    [Fact]
    public void Opening_a_tile_that_is_open_still_answers() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, "M.P.M");
        bool? answer = null;

        level.Logic.OnlyOpenTileLogic(level[1, 0], canEnter => answer = canEnter);

        // Assert.False also fails on null, so this proves that the callback was called as well as
        // what it was given.
        Assert.False(answer);
    });

    /// <summary>
    /// Read from the game's own model, so the expected health follows a change in the spirit's
    /// strength.
    /// </summary>
    private static int SpiritAttack => ServiceLocator.Get<ServiceCharacters>().GetModel(EGhostType.Mormo).AttackDiff(1f);

    private static LevelPlay BetweenSpiritAndAngel(GameDriver game)
    {
        var level = LevelPlay.Start(game, new LevelSetup { Rows = ["..M..", "M.A..", ".P..M"], Health = 9 });
        level.Tap(1, 1);
        return level;
    }
}
