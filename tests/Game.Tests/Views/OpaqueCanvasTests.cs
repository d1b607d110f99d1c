/*
 * Plays from the title through the lobby into a level and, on every twelfth frame, checks any
 * canvas that claims to be opaque. The check takes one picture with the claim and one without it,
 * and the two must be identical.
 */
using CORE;
using CORE.Misc.ScenesLoader;
using Gridwalker.Harness;
using Gridwalker.Playtest;

namespace Game.Tests.Views;

public class OpaqueCanvasTests
{
    [Fact]
    public void The_title_and_the_curtain_claim_to_hide_a_scene_only_while_they_do() => WholeGame.Run(game =>
    {
        HashSet<Canvas> claimants = [];
        game.SkipTutorial();
        // This replaces the normal frame step, so it has to run the game loop itself before
        // looking at the result.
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

        // Guards against passing without a check: both the title and the curtain must have made
        // the claim on a sampled frame.
        Assert.Equal(2, claimants.Count);
    });

    private static void AssertNothingShowsThrough(GameDriver game, Canvas cover)
    {
        using var claimed = game.Photograph(0.1f);
        cover.IsOpaque = false;
        using var actual = game.Photograph(0.1f);
        // The claim is put back before the game goes on, so the check does not change later
        // frames.
        cover.IsOpaque = true;
        Assert.True(claimed.Bytes.AsSpan().SequenceEqual(actual.Bytes), $"Something shows through in frame {Time.Frame}.");
    }
}
