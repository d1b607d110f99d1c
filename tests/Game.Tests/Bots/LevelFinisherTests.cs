/*
 * Hands levels in different states to FinishLevel and checks its answer: true for a win, false for
 * a loss. Each test starts a level inside the whole game and may act first, so the finisher has to
 * carry on from there.
 */
using CoreGame;
using DezeZudirov;
using Gridwalker.Playtest;

namespace Game.Tests;

public sealed class LevelFinisherTests
{
    [Fact]
    public void From_an_open_question_it_gets_past_an_angel_and_a_fury_to_a_flawless_win() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, "..M..", ".....", "OOAOO", "F....", "..P..", ".....");
        // Opens the menu and its exit question, so the finisher starts with a dialog in its way.
        game.Tap("MenuButton");
        game.Tap("Exit");

        Assert.True(game.FinishLevel());
        Assert.False(level.Board.HasDamage);
    });

    [Fact]
    public void It_beats_the_last_boss_and_walks_into_the_portal() => WholeGame.Run(game =>
    {
        // With 99 health there is room for hits, so only the win is asked for and not a flawless
        // one.
        LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, Chapter = 8, Level = 10, Health = 99 });
        Assert.True(game.FinishLevel());
    });

    [Fact]
    public void It_declines_the_revive_and_reports_the_loss() => WholeGame.Run(game =>
    {
        // One health and a first move already made lead to defeat; the finisher must get past the
        // offer to revive and return false.
        LevelPlay.Start(game, new LevelSetup { Rows = Endings.FourSpirits, Health = 1 }).Open(Movements.Up);
        Assert.False(game.FinishLevel());
    });
}
