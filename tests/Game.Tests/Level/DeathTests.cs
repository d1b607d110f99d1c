/*
 * Plays small levels in which the hero dies, and checks what his death leaves behind once he is
 * revived. The rows draw the board from the top, with P for the hero, M for a spirit, F for a fury
 * and O for a rock, and cells are given as (column, row). A test brings the death about, looks at
 * the state while he lies dead, and goes on through Revive.
 */
using CoreGame;
using DezeZudirov;
using Gridwalker.Harness;
using Gridwalker.Playtest;

namespace Game.Tests.Level;

public sealed class DeathTests
{
    [Fact]
    public void Dying_on_the_last_spirit_and_reviving_wins_the_level() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, new LevelSetup { Rows = ["M.P..", "....."], Health = 1 });

        level.Tap(0, 0);
        game.Wait(4f);
        // The win is already due at this point, but the ending is held back until the hero is
        // revived.
        Assert.Equal((true, false), (level.Logic.StartWinLogic, level.Logic.IsEnding));
        Revive(game);

        game.WaitFor<WinScreen>();
    });

    [Fact]
    public void Dying_during_the_bosses_last_words_and_reviving_wins_the_level() => WholeGame.Run(game =>
    {
        string[] rows = ["M.P....", "OO.OOOO", "OOMOOOO", ".......", ".......", ".......", "......M"];
        var level = LevelPlay.Start(
            game, new LevelSetup { Story = EStory.MistyForest, Level = 10, BossLives = 1, Rows = rows, Health = 1 });
        // From (1, 0) the judgement chains the spirit at (0, 0) and takes the boss's only life.
        // The spirit at (6, 6) stays closed, so the win cannot come from a cleared board.
        level.Tap(1, 0);
        level.Judge(Movements.Left);
        game.WaitUntil(() => game.Find<BossMistyForest>().IsBosEnd);

        level.Tap(2, 2);
        Assert.Equal((true, false), (level.Logic.IsDeath, level.Logic.StartWinLogic));
        game.WaitUntil(() => level.Logic.StartWinLogic);
        Revive(game);

        game.WaitFor<WinScreen>();
    });

    [Fact]
    public void Further_hits_at_no_health_bring_no_second_death() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, new LevelSetup { Rows = ["M.P.M"], Health = 1 });

        for (var hit = 0; hit < 12; hit++)
        {
            // The first hit takes the only heart, so the other eleven land at zero.
            level.Hero.DoDamage(ETileTag.IsMormo);
            game.Step(3);
        }

        game.Wait(5f);
        Assert.False(game.Shows<LoseScreen>());
        Revive(game);
        game.WaitUntil(() => level.IsIdle);
        Assert.Equal(1, level.Health);
    });

    [Fact]
    public void Death_drops_a_raised_spell() => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, new LevelSetup { Rows = ["M.PF..", "OOOOOM"], Health = 1 });
        level.RaiseSpell();
        level.Aim(Movements.Left);

        game.WaitUntil(() => level.Logic.IsDeath);
        game.Wait(0.5f);
        Assert.False(game.Shows<GameLevelObjectProjectile>() || level.Hero.ArrowTransform.IsActive);
        // The finger lets go only after the death, so this release has no spell left to cast.
        game.Release();
        Revive(game);
        game.WaitUntil(() => level.IsIdle);

        level.Tap(1, 0);
        level.Judge(Movements.Left);
        Assert.Equal(1, level.Board.KilledEnemies);
    });

    private static void Revive(GameDriver game)
    {
        game.Tap("ReviveForVideo");
        game.Tap("OK");
    }
}
