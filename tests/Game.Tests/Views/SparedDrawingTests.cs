/*
 * Checks that whatever the engine leaves undrawn, because something is said to hide it, really
 * could not be seen. Both tests photograph the same frame twice, once with the claim of cover in
 * force and once with it withdrawn, and compare the pictures. No frame is stepped between the two
 * photographs, so only the claim differs.
 */
using CORE;
using CORE.Misc.ScenesLoader;
using DezeZudirov;
using Gridwalker.Harness;
using Gridwalker.Playtest;

namespace Game.Tests.Views;

public class SparedDrawingTests
{
    /// <summary>
    /// The largest difference in the blue channel that still passes: 3 is accepted, 4 fails.
    /// </summary>
    private const int RoundingError = 3;

    [Fact]
    public void The_title_and_the_curtain_claim_to_hide_a_scene_only_while_they_do() => WholeGame.Run(game =>
    {
        HashSet<Canvas> claimants = [];
        game.SkipTutorial();
        game.Frame = seconds =>
        {
            GameLoop.Step(seconds);
            if (Time.Frame % 12 == 0 && Stage.FindAll<Canvas>().Find(canvas => canvas.IsOpaque) is { } cover)
            {
                claimants.Add(cover);
                AssertNothingShowsThrough(game, cover);
            }
        };

        game.EnterLobby();
        SceneLoader.LoadScene(Scenes.GameLevel);
        game.WaitUntil(() => !SceneLoader.InProgress);

        // The set holds a canvas once however many sampled frames it covers, so this demands two
        // different canvases.
        Assert.Equal(2, claimants.Count);
    });

    [Fact]
    public void Leaving_out_the_landscape_under_the_board_changes_no_pixel() => WholeGame.Run(game =>
    {
        foreach (var story in new[] { EStory.HowToStory, EStory.MistyForest })
        {
            LevelPlay.Start(game, new LevelSetup { Story = story });
            var spared = Stage.FindAll<Renderer>().FindAll(renderer => renderer.HiddenUnder != null);
            using var sparing = game.Photograph();
            // The list was gathered before the claims are cleared, so it still tells below whether
            // anything was spared at all; without that check two equal pictures would prove
            // nothing.
            spared.ForEach(renderer => renderer.HiddenUnder = null);
            using var whole = game.Photograph();

            Assert.NotEmpty(spared);
            Assert.DoesNotContain(sparing.Pixels.Zip(whole.Pixels), pair => Math.Abs(pair.First.Blue - pair.Second.Blue) > RoundingError);
        }
    });

    private static void AssertNothingShowsThrough(GameDriver game, Canvas cover)
    {
        using var claimed = game.Photograph(0.1f);
        cover.IsOpaque = false;
        using var actual = game.Photograph(0.1f);
        // The claim is put back because the same run plays on after this check.
        cover.IsOpaque = true;
        Assert.True(claimed.Bytes.AsSpan().SequenceEqual(actual.Bytes), $"Something shows through in frame {Time.Frame}.");
    }
}
