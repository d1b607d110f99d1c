/*
 * Checks that the gesture lessons of levels 2 and 3 appear only where following them does no harm,
 * and then follows them. A case with steps starts beside danger: the lesson must stay silent until
 * the hero has moved by that offset. The gesture must then open fog at no cost in health, and the
 * words must stay long enough to be read.
 */
using CoreGame;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;

namespace Game.Tests.Level;

public sealed class LessonTests
{
    // The hero stands right of the middle, so the swipe points left. The start's four neighbours open with him.
    [Theory]
    [InlineData(3, new[] { "M...M", ".....", ".....", "...P.", ".....", "M...M" }, 0, 0)]
    [InlineData(3, new[] { ".....", ".....", "..M..", "...P.", ".....", "....." }, 1, 0)]
    [InlineData(2, new[] { "M...M", ".....", ".....", "...P.", ".....", "M...M" }, 0, 0)]
    [InlineData(2, new[] { ".....", ".....", ".M...", "...P.", ".....", "....." }, 0, 1)]
    public void A_lesson_waits_until_copying_it_is_safe_and_copying_it_then_costs_nothing(
        int levelNumber, string[] rows, int stepsRight, int stepsDown) => WholeGame.Run(game =>
    {
        var level = LevelPlay.Start(game, new LevelSetup { Level = levelNumber, Rows = rows, Health = 5 });
        var words = Localization.Translate(levelNumber == 2 ? "FTUE/lesson_swipe" : "FTUE/lesson_double_tap");
        if (stepsRight + stepsDown > 0)
        {
            // A safe place brings the words within 1.5 seconds, so 6.5 seconds of silence come
            // from the danger and not from a delay. In the second case the spirit at (2, 2) lies
            // in the block around (3, 3), which a wave would open; around (4, 3) the block begins
            // at column 3 and misses it.
            game.Wait(6.5f);
            Assert.DoesNotContain(words, game.Texts);
            level.Tap(level.HeroCell.X + stepsRight, level.HeroCell.Y + stepsDown);
        }

        game.WaitUntil(() => game.Texts.Contains(words), limit: 1.5f);
        var said = game.Clock.GetUtcNow();
        Assert.Equal(levelNumber == 2 ? "Swipe" : "Double_tap", game.Find<FTUEHand>().Gesture);
        var mist = level.Board.Tiles.Count(tile => !tile.IsOpen);
        if (levelNumber == 3)
        {
            level.CastWave();
        }
        else
        {
            game.Press(level.PointOf(level.HeroCell.X, level.HeroCell.Y));
            game.MoveTo(level.PointOf(level.HeroCell.X, level.HeroCell.Y) - new Vector2(200f, 0f));
            // A swipe opens fog only after it has been held for a while, so the finger stays down
            // before the release.
            game.Wait(1.5f);
            game.Release();
            level.Settle();
        }

        Assert.True(level.Board.Tiles.Count(tile => !tile.IsOpen) < mist);
        Assert.Equal(5, level.Health);

        // Words of that length stay a calm reader's time, and then fade.
        game.WaitUntil(() => !game.Texts.Contains(words));
        var seconds = (float)(game.Clock.GetUtcNow() - said).TotalSeconds;
        Assert.InRange(seconds, SpeechBubble.ReadingSeconds(words), SpeechBubble.ReadingSeconds(words) + 0.6f);
    });
}
