/*
 * Plants one fault at a time in a running level and checks that the watch set up by
 * Invariants.Watch reports it by an exception out of game.Wait.
 */
using CoreGame;
using Gridwalker.Playtest;
using Velmora.Services;
using Velmora.SoundManager;

namespace Game.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData("debt", "The wallet holds -1 of Gem")]
    [InlineData("loop", "kestie_move loops without its owner")]
    [InlineData("time", "time is slowed")]
    [InlineData("block", "the board takes no input (Opening)")]
    public void The_watch_notices_a_fault(string fault, string report) => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, Endings.OneSpirit);
        Invariants.Watch(game);
        // A stretch without a fault: should the watch raise a false alarm, the test fails here.
        game.Wait(25f);

        var wallet = ServiceLocator.Get<ServiceResources>();
        // Spending one more gem than the wallet holds leaves it at -1, the number in the expected
        // report.
        Action commit = fault switch
        {
            "debt" => () => wallet.Spend(EResourceType.Gem, wallet[EResourceType.Gem] + 1),
            "loop" => () => SoundManager.PlaySound(Sounds.Kestie.kestie_move, loop: true),
            "time" => () => Time.Scale = 0.5f,
            _ => () => level.Logic.Block(InputBlock.Opening),
        };
        commit();

        // If nothing is thrown the message is null and the check fails, so silence does not pass.
        Assert.Contains(report, Record.Exception(() => game.Wait(25f))?.Message);
    });
}
