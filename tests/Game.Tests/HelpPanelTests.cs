/*
 * Checks that the help panels teach something true, can be read, and end when they should. Two
 * tests take the logic lesson apart: one solves its little board from the numbers shown, the other
 * collects the spoken lines. Another follows the judging lesson through its repeating and its
 * single-run modes. These three spawn a panel on a bare canvas through Show, while the readability
 * test opens the panels from the menu of a running level.
 */
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;

namespace Game.Tests;

public sealed class HelpPanelTests
{
    [Fact]
    public void ThePetsNumbersAreTrueOfHisBoardAndProveEveryMark() => WholeGame.Run(game =>
    {
        var panel = Show(new FTUEGridwalkerLogic());
        var field = game.Find("Field");
        var cell = field.Size.X / 5f;
        List<Vector2> Places(SceneObject parent, string name) =>
            [.. parent.Children.Where(child => child.Name == name).Select(child => child.LocalPosition)];
        // The eight cells around a stop count and no others: a diagonal neighbour is about 1.41
        // cells away, the next cell in a row 2, and the limit is 1.5.
        bool Counts(CGridwalkerStep stop, Vector2 place) => Vector2.Distance(stop.PointToMove.LocalPosition, place) < 1.5f * cell;
        var (fogs, spirits) = (Places(field, "Fog"), Places(field, "Spirit"));

        // Every way to fill the fogs with spirits; each number rules some of them out.
        var possible = Enumerable.Range(0, 1 << fogs.Count)
            .Select(bits => fogs.Where((_, i) => (bits >> i & 1) == 1).ToList()).ToList();
        List<Vector2> marked = [];
        foreach (var stop in panel.Steps)
        {
            Assert.DoesNotContain(stop.PointToMove.LocalPosition, fogs);
            // Keeps the guesses that agree with this number and with each one before it. Stops
            // without a hint narrow the guesses too, so this comes before the check for marks.
            possible.RemoveAll(guess => guess.Count(place => Counts(stop, place)) != stop.Count);
            if (stop.Hint is not { Object: var marks })
                continue;

            // A mark must follow from the numbers shown so far, not from later ones: a safe place
            // holds a spirit in no remaining guess, a dangerous one in all of them.
            Assert.All(Places(marks, "Safe"), place => Assert.DoesNotContain(possible, guess => guess.Contains(place)));
            Assert.All(Places(marks, "Danger"), place => Assert.All(possible, guess => Assert.Contains(place, guess)));
            marked.AddRange(marks.Children.Select(mark => mark.LocalPosition));
        }

        // The numbers must leave a single solution. The lists are compared in order, and a guess
        // keeps the order of the fogs, so the field's spirits have to be listed in that order as
        // well.
        Assert.Equal(spirits, Assert.Single(possible));
        Assert.Equal(fogs.ToHashSet(), marked.ToHashSet());
    });

    [Fact]
    public void ThePetSaysTenLinesAndEachOpensWithTheNumberThatHeShows() => WholeGame.Run(game =>
    {
        var panel = Show(new FTUEGridwalkerLogic());
        var (line, number) = (game.Find("Line").Get<Label>()!, game.Find("Count").Get<Label>()!);
        OrderedDictionary<string, string> said = [];
        while (panel.Object.IsActive && Time.Elapsed < 60)
        {
            // A line is taken only at full size, when it is not growing or shrinking, together
            // with the number shown at that moment.
            if (line.Object.LocalScale == Vector2.One && line.Text != "")
                said[line.Text] = number.Text;

            // Starting a lesson that is already running must not set it back. If it did, the panel
            // would still be active when the 60 seconds are up.
            panel.StartExecution();
            game.Step();
        }

        Assert.False(panel.Object.IsActive);
        Assert.Equal(10, said.Count);
        string[] words = ["Zero", "One", "Two", "Three"];
        // Skips two lines and checks the next five: with "2" on show, "Two" must appear within the
        // first ten characters, in any case.
        Assert.All(said.Skip(2).Take(5), step =>
            Assert.Contains(words[int.Parse(step.Value)], step.Key[..10], StringComparison.OrdinalIgnoreCase));
    });

    [Fact]
    public void TheJudgingLessonRepeatsInTheTutorialAndPlaysOnceElsewhere() => WholeGame.Run(game =>
    {
        var panel = Show(new FTUEJudgeStep());
        game.Wait(25f);
        Assert.True(panel.Object.IsActive);
        Assert.False(game.Shows("Close"));

        panel.Hide();
        // A start that comes while the panel is hiding must not keep it open.
        panel.StartExecution();
        game.WaitUntil(() => !panel.Object.IsActive, limit: 0.6f);

        panel.IsFTUE = false;
        panel.StartExecution();
        game.Wait(2f);
        Assert.True(game.CanTap("Close"));
        game.WaitUntil(() => !panel.Object.IsActive, limit: 10f);
    });

    // The first level leaves the help the least room above its board, and the boss level none at all.
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("es")]
    public void Every_word_of_the_help_can_be_read_on_the_most_crowded_boards(string language) => WholeGame.Run(game =>
    {
        Localization.Language = language;
        string[] lines = [.. Enumerable.Range(0, 10).Select(UtilitsLanguage.GridwalkerLogicText)];
        foreach (var setup in new[] { new LevelSetup(), new LevelSetup { Story = EStory.MistyForest, Chapter = 8, Level = 10 } })
        {
            LevelPlay.Start(game, setup);
            foreach (var button in new[] { "JudgeHelp", "PetHelp" })
            {
                game.Tap("MenuButton");
                game.Tap("Menu/Help");
                game.Tap(button);
                var panel = game.WaitFor<HelpPanel>();
                game.Wait(2f);
                // Turns a label's own font size into its size on screen: the panel's height there
                // divided by its height in its own units.
                var scale = panel.Object.WorldRect.Transformed(panel.Object.GetInParents<Canvas>()!.View).Height / panel.Object.Size.Y;
                foreach (var label in panel.Object.GetAllInChildren<Label>(includeInactive: true))
                {
                    // The line label is tried with all ten lines and the counter with a digit,
                    // whatever they show now; other labels keep their own text.
                    foreach (var text in label.Object.Name switch { "Line" => lines, "Count" => ["3"], _ => [label.Text] })
                    {
                        label.Text = text;
                        var size = label.FittedFontSize * scale;
                        Assert.True(!label.IsOverflowing && size >= Theme.Small, $"\"{text}\" is {size:0} px high, or does not fit");
                    }
                }

                game.Tap("HelpPanels/Close");
                game.WaitUntil(() => !game.Shows<HelpPanel>(), limit: 1f);
            }
        }
    });

    /// <summary>
    /// Returns the panel with its lesson already started.
    /// </summary>
    private static T Show<T>(T panel) where T : HelpPanel
    {
        Stage.Spawn(new Canvas(Theme.MessageOrder).With(panel));
        panel.StartExecution();
        return panel;
    }
}
