using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;

namespace Game.Tests.Level;

public sealed class CoveringTests
{
    /// <summary>Long enough for Pickle to catch up with the hero, or for a bubble to move out of the way.</summary>
    private const float PassingMoment = 1f;

    [Fact]
    public void Nothing_hides_a_number_a_face_or_the_bar_for_long_in_the_tutorial_and_the_first_levels() => WholeGame.Run(game =>
    {
        using var watch = new CoverWatch(game) { Part = "the tutorial" };
        game.PlayTutorial(skip: false);
        for (var level = 1; level <= 3; level++)
        {
            watch.Part = $"level {level}";
            LevelPlay.Start(game, new LevelSetup { Level = level });
            game.FinishLevel();
        }

        AssertNothingHidden(watch);
    });

    // The hero in the first column, with Pickle's help dropping in; and the hero under a number while he teaches.
    [Theory]
    [InlineData(1, new[] { ".....", ".....", ".....", "P....", ".....", "....M" })]
    [InlineData(3, new[] { "M...M", ".....", ".....", "...P.", ".....", "M...M" })]
    [InlineData(2, new[] { ".....", "..M..", ".....", "..P..", ".....", "....." })]
    public void Pickle_his_help_and_the_heros_words_keep_clear_of_what_the_player_reads(int level, string[] rows) =>
        WholeGame.Run(game =>
        {
            using var watch = new CoverWatch(game) { Part = $"level {level}" };
            var play = LevelPlay.Start(game, new LevelSetup { Level = level, Rows = rows });
            game.Wait(12f);
            AssertNothingHidden(watch);

            // The first level's story part brings Pickle's help by itself.
            if (level == 1)
            {
                var help = game.Find<FTUEGridwalkerLogic>();
                var panel = help.Object.WorldRect.Transformed(help.Object.GetInParents<Canvas>()!.View);
                var board = play.Board.Tiles.Select(tile => KeptInSight.OnScreen(tile.Bounds)).Aggregate((all, tile) => all.Union(tile));
                Assert.True(panel.YMin > board.YMax, $"The help panel reaches down to {panel.YMin}, over the board's top at {board.YMax}");
                Assert.False(panel.Overlaps(KeptInSight.BarOnScreen!.Value));
            }
        });

    // The tallest board leaves no room above it, where the boss stands.
    [Fact]
    public void Help_on_the_boss_level_leaves_his_face_in_sight() => WholeGame.Run(game =>
    {
        using var watch = new CoverWatch(game) { Part = "the boss level" };
        LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, Chapter = 8, Level = 10 });
        game.Tap("MenuButton");
        game.Tap("Menu/Help");
        game.Tap("JudgeHelp");
        game.Wait(8f);
        AssertNothingHidden(watch);
        Assert.Contains(KeptInSight.Named(GameLevelLogic.Instance.GameBoard).Select(kept => kept.What), what => what == "the boss's face");
    });

    private static void AssertNothingHidden(CoverWatch watch)
    {
        var hidden = watch.Longest.Where(pair => pair.Value > PassingMoment).Select(pair => $"{pair.Key} for {pair.Value:0.0} s");
        Assert.True(!hidden.Any(), string.Join("\n", hidden));
    }
}
