using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using Velmora.Tutorial;

namespace Game.Tests.Level;

public sealed class CoveringTests
{
    /// <summary>Long enough for Pickle to catch up with the hero, or for a bubble to move out of the way.</summary>
    private const float PassingMoment = 1f;

    /// <summary>Pixels that a panel rising into its place may go past it, as it settles.</summary>
    private const float Overshoot = 60f;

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
                var panel = OnScreen(help);
                var board = play.Board.Tiles.Select(tile => KeptInSight.OnScreen(tile.Bounds)).Aggregate((all, tile) => all.Union(tile));
                Assert.True(panel.YMin > board.YMax, $"The help panel reaches down to {panel.YMin}, over the board's top at {board.YMax}");
                Assert.False(panel.Overlaps(KeptInSight.BarOnScreen!.Value));
            }
        });

    // A lesson speaks at the first safe moment, which may come on any tile and with any part of the board open. The hero starts
    // on each tile of the lesson's board, teaches there and is copied, which opens mist all about him while he still speaks;
    // then he says the words on each tile of a walk over the board, row by row as it opens.
    [Theory]
    [InlineData(2, "en")]
    [InlineData(3, "en")]
    [InlineData(3, "ru")]
    [InlineData(3, "es")]
    public void A_lessons_words_keep_clear_of_the_numbers_wherever_the_hero_stands(int level, string language)
    {
        using var device = WholeGame.NewDevice();
        device.SystemLanguage = language;
        device.Run(game =>
        {
            var words = Localization.Translate(level == 2 ? "FTUE/lesson_swipe" : "FTUE/lesson_double_tap");
            using var watch = new CoverWatch(game);
            for (var y = 0; y < LessonBoardHeight; y++)
            {
                for (var x = 0; x < LessonBoardWidth; x++)
                {
                    ServiceLocator.Get<ServiceTutorial>().Reset();
                    var rows = Enumerable.Range(0, LessonBoardHeight).Select(row => LessonRow(row, x, y)).ToArray();
                    var play = LevelPlay.Start(game, new LevelSetup { Level = level, Rows = rows });
                    watch.Part = $"level {level} from ({x}, {y})";
                    game.WaitUntil(() => game.Texts.Contains(words), limit: 3f);
                    CopyLesson(game, play, level);
                    game.WaitUntil(() => !game.Texts.Contains(words), limit: 10f);
                }
            }

            string[] start = [.. Enumerable.Range(0, LessonBoardHeight).Select(row => LessonRow(row, 0, 0))];
            var walk = LevelPlay.Start(game, new LevelSetup { Level = level, Rows = start });
            for (var y = 0; y < LessonBoardHeight - 1; y++)
            {
                for (var step = 0; step < LessonBoardWidth; step++)
                {
                    var x = y % 2 == 0 ? step : LessonBoardWidth - 1 - step;
                    for (var taps = 0; walk.HeroCell != new Vector2Int(x, y); taps++)
                    {
                        Assert.True(taps < 3, $"The hero did not reach ({x}, {y})");
                        walk.Tap(x, y);
                    }

                    watch.Part = $"level {level} walking, at ({x}, {y})";
                    walk.Hero.Say(words, 0f);
                    game.Wait(PassingMoment + 1f);
                    walk.Hero.HideText();
                }
            }

            AssertNothingHidden(watch);
        });
    }

    private const int LessonBoardWidth = 5;
    private const int LessonBoardHeight = 6;

    // Spirits along the foot, which the walk leaves closed, or along the top while the hero starts near the foot.
    private static string LessonRow(int row, int heroX, int heroY)
    {
        var spirits = heroY >= LessonBoardHeight - 2 ? 0 : LessonBoardHeight - 1;
        var cells = (row == spirits ? "M.M.M" : ".....").ToCharArray();
        if (row == heroY)
            cells[heroX] = 'P';

        return new string(cells);
    }

    // The swipe lesson's hand drags towards the board's wider side, and holds against the mist there.
    private static void CopyLesson(GameDriver game, LevelPlay play, int level)
    {
        if (level == 3)
        {
            play.CastWave();
            return;
        }

        var hero = play.PointOf(play.HeroCell.X, play.HeroCell.Y);
        game.Press(hero);
        game.MoveTo(hero + new Vector2(play.Hero.Object.Position.X > 0f ? -200f : 200f, 0f));
        game.Wait(1.5f);
        game.Release();
        play.Settle();
    }

    // The display's skill button stands over the board's top corner, where the words would go up under it.
    [Fact]
    public void The_heros_words_in_the_top_corner_keep_clear_of_the_display() => WholeGame.Run(game =>
    {
        using var watch = new CoverWatch(game) { Part = "the top corner" };
        LevelPlay.Start(game, new LevelSetup { Level = 2, Rows = ["P....", ".....", ".....", ".....", ".....", "M...M"] });
        game.WaitUntil(() => game.Texts.Contains(Localization.Translate("FTUE/lesson_swipe")), limit: 3f);
        game.Wait(3f);
        var display = watch.Longest.Keys.Where(pair => pair.Contains("hid the display") || pair.Contains("hid the skill") || pair.Contains("hid the menu"));
        Assert.Empty(display);
    });

    // The tallest board leaves no room above it, where the boss stands.
    [Fact]
    public void Help_on_the_boss_level_leaves_his_face_in_sight_and_comes_by_the_foot() => WholeGame.Run(game =>
    {
        using var watch = new CoverWatch(game) { Part = "the boss level" };
        LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, Chapter = 8, Level = 10 });
        game.Tap("MenuButton");
        game.Tap("Menu/Help");
        game.Tap("JudgeHelp");
        var panel = game.WaitFor<FTUEJudgeStep>();
        var highest = float.MinValue;
        void Track() => highest = panel.Object.IsActive ? MathF.Max(highest, OnScreen(panel).YMax) : highest;
        game.Stepped += Track;
        game.Wait(4f);
        var resting = OnScreen(panel).YMax;
        game.Wait(8f);
        game.Stepped -= Track;
        AssertNothingHidden(watch);
        Assert.Contains(KeptInSight.Named(GameLevelLogic.Instance.GameBoard).Select(kept => kept.What), what => what == "the boss's face");

        // Resting at the foot, it comes and goes by the foot, and so never passes over the board above it.
        Assert.False(game.Shows<HelpPanel>());
        Assert.True(panel.AtFoot && highest < resting + Overshoot, $"It rests below {resting} and came up to {highest}");
    });

    // On a boss's board the help rests on the screen's foot unless the hero stands there. Pickle explains while the hero
    // climbs from the board's foot: the panel leaves the boss for the foot once the hero is out of the way.
    [Fact]
    public void An_open_help_panel_moves_where_it_hides_less_once_that_has_changed() => WholeGame.Run(game =>
    {
        string[] rows = [.. Enumerable.Repeat("........", 10), "...P....", "M......M"];
        var play = LevelPlay.Start(game, new LevelSetup { Level = 4, Rows = rows, BossLives = 3 });
        game.Tap("MenuButton");
        game.Tap("Menu/Help");
        game.Tap("PetHelp");
        var panel = game.WaitFor<FTUEGridwalkerLogic>();
        game.Wait(2f);
        Assert.False(panel.AtFoot);

        // It keeps its place while the other is not clearly better, and so does not hop to and fro.
        var (moves, atFoot) = (0, false);
        void Count() => (moves, atFoot) = (moves + (panel.AtFoot == atFoot ? 0 : 1), panel.AtFoot);
        game.Stepped += Count;
        for (var y = 9; y >= 4 && play.IsIdle; y--)
        {
            play.Tap(3, y);
            play.Tap(3, y);
        }

        using var watch = new CoverWatch(game) { Part = "the top of a boss's board" };
        game.Wait(3f);
        game.Stepped -= Count;
        Assert.Equal((new Vector2Int(3, 4), true, 1), (play.HeroCell, panel is { IsOpen: true, AtFoot: true }, moves));
        AssertNothingHidden(watch);
    });

    private static Rect OnScreen(HelpPanel panel) => panel.Object.WorldRect.Transformed(panel.Object.GetInParents<Canvas>()!.View);

    private static void AssertNothingHidden(CoverWatch watch)
    {
        var hidden = watch.Longest.Where(pair => pair.Value > PassingMoment).Select(pair => $"{pair.Key} for {pair.Value:0.0} s");
        Assert.True(!hidden.Any(), string.Join("\n", hidden));
    }
}
