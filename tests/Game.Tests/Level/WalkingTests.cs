using CoreGame;
using Gridwalker.Harness;
using Gridwalker.Playtest;

namespace Game.Tests.Level;

public sealed class WalkingTests
{
    // A spirit in the far corner keeps these levels from being won.
    private static readonly string[] Corridor = ["P......", "OOOOOO.", "M......"];

    /// <summary>A prologue level that neither teaches a gesture nor opens the pet's help over the board while the hero walks.</summary>
    private const int QuietLevel = 4;

    [Fact]
    public void Taps_open_fog_walk_and_go_round_to_far_tiles() => WholeGame.Run(game =>
    {
        // The rocks below give the board a shape that ships, on whose field cells are a little wider than tall.
        string[] rows = ["....M", ".O...", "P....", "OOOOO", "OOOOO", "OOOOO", "OOOOO"];
        var level = LevelPlay.Start(game, new LevelSetup { Level = QuietLevel, Rows = rows });
        Assert.Equal([new(0, 1), new(0, 2), new(1, 2)], level.Board.Tiles.Where(tile => tile.CanStepInto).Select(tile => tile.Coordinates));

        // Of the rock's two open neighbours, the one above the hero is the nearer.
        level.Tap(4, 2);
        level.Tap(1, 1);
        Assert.Equal((new Vector2Int(0, 1), false), (level.HeroCell, level[4, 2].IsOpen));

        level.Tap(0, 0);
        Assert.Equal((new Vector2Int(0, 1), true), (level.HeroCell, level[0, 0].IsOpen));

        level.Tap(2, 2);
        Assert.Equal((new Vector2Int(1, 2), true), (level.HeroCell, level[2, 2].IsOpen));

        level.Tap(0, 0);
        Assert.Equal(level[0, 0].Position, level.Hero.Object.Position);
        Assert.Equal(6, level.Logic.Steps);
    });

    // The walk of five tiles takes 0.46 s each, so the second tap is heard in its first, third and last stretch.
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.9f, 3)]
    [InlineData(1.9f, 5)]
    public void A_tap_during_a_walk_halts_it_at_the_next_tile_and_is_then_obeyed(float after, int turningColumn) => WholeGame.Run(game =>
    {
        var level = OpenCorridor(game);
        var farthest = 0;
        level.Logic.Movement.StepIn += tile => farthest = Math.Max(farthest, tile.Coordinates.X);

        game.Tap(level.PointOf(5, 0));
        game.Wait(0.26f + after);
        game.Tap(level.PointOf(0, 0));
        level.Settle();

        Assert.Equal((turningColumn, level[0, 0].Position), (farthest, level.Hero.Object.Position));
        Assert.DoesNotContain(AudioOutput.Playing, source => source.Clip?.Name == "kestie_move");
    });

    [Fact]
    public void A_swipe_walks_and_opens_fog_only_once_it_has_been_held() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, new LevelSetup { Rows = Corridor, Health = 5 });
        game.Press(level.PointOf(3, 2));
        game.MoveTo(level.PointOf(3, 2) + new Vector2(200f, 60f));
        game.WaitUntil(() => level.HeroCell.X == 1 && level.IsIdle);

        game.Wait(0.45f);
        Assert.True(level.IsIdle);
        game.Wait(0.1f);
        game.Release();
        level.Settle();

        Assert.Equal((new Vector2Int(1, 0), true), (level.HeroCell, level[2, 0].IsOpen));
        Assert.False(game.Shows<DragMarker>());
    });

    [Fact]
    public void Numbers_fade_with_the_heros_memory_and_the_pet_tells_the_present_one() => WholeGame.Run(game =>
    {
        var level = OpenCorridor(game, ["P......", "OOOOMO.", "M......"]);
        var start = level[0, 0].View!;
        List<(int? Number, float Alpha, int Pet)> seen = [];
        for (var x = 1; x <= 4; x++)
        {
            level.Tap(x, 0);
            seen.Add((start.ShownCount, MathF.Round(start.Alpha, 2), level.Hero.Pet!.ShownCount));
        }

        Assert.Equal([(0, 1f, 0), (0, 0.67f, 0), (0, 0.33f, 1), (null, 0.33f, 1)], seen);
    });

    // Whatever is let go before the spell rises is a tap, heard no sooner than the release.
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.45f, 1)]
    [InlineData(0.6f, 0)]
    public void A_press_let_go_before_the_spell_rises_is_a_tap(float held, int steps) => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, Corridor);

        game.Press(level.PointOf(1, 0));
        game.Wait(held);
        Assert.Equal(0, level.Logic.Steps);
        game.Release();
        level.Settle();

        Assert.Equal((steps, new Vector2Int(steps, 0)), (level.Logic.Steps, level.HeroCell));
    });

    [Fact]
    public void A_clearing_opens_as_far_as_the_numbers_are_zero() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, "P.....M", ".......");

        new PowerWaveLogic().OpenZeroCell([level[1, 0]]);
        game.Wait(1f);

        Assert.All(level.Board.Tiles, tile => Assert.Equal(tile.Coordinates.X < 5, tile.IsOpen));
    });

    /// <summary>Opens the top row as far as column 5 and comes back to the start.</summary>
    private static LevelPlay OpenCorridor(GameDriver game, string[]? rows = null)
    {
        var level = LevelPlay.Start(game, new LevelSetup { Level = QuietLevel, Rows = rows ?? Corridor, Health = 5 });
        for (var x = 2; x <= 5; x++)
            level.Tap(x, 0);

        level.Tap(0, 0);
        return level;
    }
}
