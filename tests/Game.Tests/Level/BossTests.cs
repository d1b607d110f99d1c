/*
 * Plays boss levels from start to win and checks the waves of fog and furies, the end of the fight
 * and the way out through the portal. Most tests set up a small board through Fight, act through
 * LevelPlay as a player would, and wait on flags of the boss or the level logic. In the rows P is
 * the hero and M a spirit; cells are addressed by column and then row, both from zero at the top
 * left. Waves run over many steps, so the checks wait for a state and do not expect it at once.
 */
using CoreGame;
using DezeZudirov;
using Gridwalker.Harness;
using Gridwalker.Playtest;

namespace Game.Tests.Level;

public sealed class BossTests
{
    [Fact]
    public void Without_a_chosen_level_the_fixed_board_is_played_against_a_boss() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, new LevelSetup { Story = null });

        Assert.Equal((new Vector2Int(8, 10), new Vector2Int(2, 5), 14), (level.Board.CellsCount, level.HeroCell, level.Board.EnemiesCount));
        Assert.Equal(14, level.Board.BossObject!.BalanceBoss!.BossLifes);
        Assert.Contains(AudioOutput.Playing, source => source.Clip?.Name == "misteryforest_main_theme_boss");
    });

    [Fact]
    public void Opening_fog_brings_a_wave_that_covers_cells_again_while_input_waits() => WholeGame.Run(game =>
    {
        var level = Fight(game, lives: 2, "M...M", ".....", "..P..", ".....", ".....");
        var boss = game.Find<BossMistyForest>();

        game.DoubleTap(level.PointOf(2, 2));
        // The flag turns false while a wave is running, so the hold below falls in the middle of
        // it.
        game.WaitUntil(() => !boss.IsFogWaveComplete);
        game.Hold(level.PointOf(2, 2), 0.6f);
        Assert.True(level.Logic.IsAction);
        level.Settle();

        Assert.Contains(level[2, 2].CircleNeighbors, tile => !tile.IsOpen && tile.Fog != null);
        // The wave changes the board under the hero, so the stored enemy count must match the
        // tiles again, and the pet must show the new number of the hero's tile.
        Assert.Equal(level.Board.Tiles.Count(tile => tile.IsGhost), level.Board.EnemiesCount);
        Assert.Equal(level[2, 2].EnemiesCount, level.Hero.Pet!.ShownCount);
    });

    [Fact]
    public void The_second_hit_brings_furies_and_the_last_one_wins() => WholeGame.Run(game =>
    {
        // From (2, 1) the hero has spirits at his left, his right and above him, so three
        // judgements in a row land three hits without another walk.
        var level = Fight(game, lives: 3, "..M.....", ".M.M....", "..P.....", "........", "........", ".......M");
        var boss = game.Find<BossMistyForest>();
        level.Tap(2, 1);
        level.Judge(Movements.Left);
        game.Wait(3f);
        Assert.False(game.Shows<GameLevelObjectFury>());

        level.Judge(Movements.Right);
        game.WaitFor<GameLevelObjectFury>(limit: 4f);
        // While furies are out the tiles show no numbers, yet the player may still act.
        Assert.All(level.Board.Tiles, tile => Assert.Null(tile.View!.ShownCount));
        Assert.False(level.Logic.IsAction);

        game.Wait(5f);
        level.Judge(Movements.Up);
        game.WaitUntil(() => level.Logic.IsComplete);
        Assert.True(boss.IsBosEnd);
        Assert.All(level.Board.Tiles, tile => Assert.True(tile.IsOpen));
    });

    [Fact]
    public void No_wave_follows_the_win() => WholeGame.Run(game =>
    {
        var level = Fight(game, lives: 5, "M.P...", "......", "......", "......");
        // The board's only spirit stands at (0, 0), next to this tile, so one judgement wins
        // although the boss was given five lives.
        level.Tap(1, 0);
        level.Judge(Movements.Left);
        game.WaitUntil(() => level.Logic.IsComplete);
        // Gives a wave that was already due the time to show itself.
        game.Wait(1.9f);

        // Each fog but the judged spirit's opened once: none was closed again.
        Assert.All(level.Board.Tiles, tile => Assert.True(tile.IsOpen));
        Assert.Equal(
            (1, level.Board.FogCount - 1, false), (level.Board.EnemiesCount, level.Board.MistOpenedCount, level.Board.WasClearedOfFog));
    });

    [Fact]
    public void The_end_wave_takes_a_tile_that_was_opening_and_a_raised_spell_in_its_stride() => WholeGame.Run(game =>
    {
        var level = Fight(game, lives: 1, "......M", ".......", ".......", ".......", ".......", ".......", ".......", "M.P....");
        level.Tap(1, 7);
        level.Judge(Movements.Left);
        game.WaitUntil(() => game.Find<BossMistyForest>().IsBosEnd);
        level.RaiseSpell();
        // The spell is raised after the boss has ended but before the win begins. The tile opened
        // next is therefore still opening when the win takes over, and the level must complete
        // within two seconds all the same.
        game.WaitUntil(() => level.Logic.StartWinLogic);

        level[6, 7].Open(ETileOpenType.Normal);
        game.WaitUntil(() => level.Logic.IsComplete, limit: 2f);
        // Aiming after the win must neither fire a projectile nor bring the arrow back.
        level.Aim(Movements.Up);
        game.Wait(0.5f);

        Assert.False(game.Shows<GameLevelObjectProjectile>());
        Assert.False(level.Hero.ArrowTransform.IsActive);
    });

    [Fact]
    public void The_furies_of_a_wave_are_used_again_by_the_next_and_each_comes_out_as_a_new_one() => WholeGame.Run(game =>
    {
        Fight(game, lives: 9, "########", "########", "########", "##.P.###", "########", "########", "########");
        var boss = game.Find<BossMistyForest>();
        // Inactive furies are counted too, so this is the whole stock before the first wave.
        var made = Stage.FindAll<GameLevelObjectFury>(includeInactive: true).Count;

        // Each fury that is out, with the launch it came out with. A wave follows as soon as the last has placed its furies.
        Dictionary<GameLevelObjectFury, CFuryResult?> outings = [];
        var (outs, distinct) = (0, new HashSet<GameLevelObjectFury>());
        // Called on each step: records furies that have just come out, checks those still out, and
        // returns true once none is left.
        bool LooksAtFuries()
        {
            var seen = Stage.FindAll<GameLevelObjectFury>();
            foreach (var fury in seen)
            {
                if (outings.TryGetValue(fury, out var launch))
                {
                    // Taken again while it was still out, it would be sent off anew from where the wave placed it.
                    Assert.True(fury.Launch == null || fury.Launch == launch, "A fury that was out was sent out again.");
                    continue;
                }

                (outings[fury], outs) = (fury.Launch, outs + 1);
                distinct.Add(fury);
                var state = fury.Object.GetInChildren<Animator>(includeInactive: true)!.CurrentState;
                // A fury that is used again must show no trace of its last flight: not attacking,
                // in the state "Fly", and with only its SortingStatic part active.
                Assert.Equal((false, "Fly"), (fury.IsFuryStartAttack, state));
                Assert.All(fury.Object.Children, part => Assert.Equal(part.Name == "SortingStatic", part.IsActive));
            }

            // A fury that has gone is forgotten, so its next appearance counts as a new outing and
            // is checked as one.
            foreach (var gone in outings.Keys.Except(seen).ToList())
                outings.Remove(gone);

            return seen.Count == 0;
        }

        for (var wave = 0; wave < 4; wave++)
        {
            var outsBefore = outs;
            boss.ActivateFuryWave();
            // LooksAtFuries comes first because && stops at the first false: placed later, it
            // would be skipped on some steps and miss furies.
            game.WaitUntil(() => !LooksAtFuries() && boss.IsFuryWaveComplete && outs > outsBefore, limit: 10f);
        }

        game.WaitUntil(LooksAtFuries, limit: 10f);

        // Furies put away were sent out again, and none had to be made for the later waves.
        Assert.True(distinct.Count < outs, $"{outs} furies came out, each a different one");
        Assert.Equal(made, Stage.FindAll<GameLevelObjectFury>(includeInactive: true).Count);
        Assert.DoesNotContain(AudioOutput.Playing, source => source.Clip?.Name == "fury_fly");
    });

    // The angel and the chained spirit both stand between the hero and the top row.
    [Theory]
    [InlineData(0f)]
    [InlineData(8f)]
    public void A_tap_on_the_open_portal_always_brings_the_hero_in(float hesitation) => WholeGame.Run(game =>
    {
        var level = Fight(game, lives: 9, chapter: 8, "OO.OO", "OOAOO", "OOMOO", "OO.OO", "..P..", ".....", ".....");
        var wins = 0;
        level.Logic.LevelComplete += () => wins++;
        // Opens the angel's tile directly through the logic, so the hero need not walk there.
        level.Logic.OnlyOpenTileLogic(level[2, 1], _ => { });
        var portal = game.ScreenPoint(level.Board.Portal!.Center);
        // A tap before the fight is won must not end the level or spoil the later way in.
        game.Tap(portal);
        level.Settle();
        level.Tap(2, 3);
        level.Judge(Movements.Up);
        game.WaitUntil(() => level.Logic.IsComplete);
        game.Wait(hesitation);
        Assert.Equal(0, wins);

        // Two quick taps must still raise LevelComplete only once.
        game.DoubleTap(portal);
        game.Wait(15f);

        Assert.Equal(1, wins);
        Assert.DoesNotContain(game.Errors, error => error.Contains("cannot reach destination"));
        Assert.False(game.Shows<BossObject>() || game.Shows<GameLevelObjectAngel>());
        Assert.DoesNotContain(AudioOutput.Playing, source => source.Clip?.Name.StartsWith("portal_loop") == true);
    });

    /// <summary>
    /// Most fights take place in chapter 7; naming the chapter picks the other overload.
    /// </summary>
    private static LevelPlay Fight(GameDriver game, int lives, params string[] rows) => Fight(game, lives, chapter: 7, rows);

    private static LevelPlay Fight(GameDriver game, int lives, int chapter, params string[] rows) => LevelPlay.Start(
        game, new LevelSetup { Story = EStory.MistyForest, Chapter = chapter, Level = 10, BossLives = lives, Rows = rows, Health = 30 });
}
