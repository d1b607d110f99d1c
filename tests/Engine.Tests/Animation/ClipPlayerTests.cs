/*
 * Checks clips that are built in code and run by a ClipPlayer on a scene object. Each test spawns
 * a player, gives it a clip and reads the object's transform, the player's state or a record of
 * events after some time. Between them they cover holding, sampling by hand, switching off and
 * replacing a clip from within its own event.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class ClipPlayerTests
{
    [Fact]
    public void AClipCanBeHeldOnItsFirstFrameAndThenPlayedToItsLast() => Headless.Run(game =>
    {
        var (player, events) = (Stage.Spawn(new ClipPlayer { Speed = 0 }), 0);
        var panel = player.Object.Add(new SceneObject("Panel").At(0, 40));
        player.Play(new Clip("Show", 0.5f)
            .OffsetY("Panel", (0, -100), (0.5f, 0, Ease.OutBack))
            .Alpha(panel, (0, 0), (0.25f, 1))
            .Event(0, () => events++));
        game.Wait(1);
        // At speed 0 the first frame is shown but its event is not raised. The offset adds to the
        // panel's own place: 40 - 100 = -60.
        Assert.Equal((true, -60f, 0f, 0), (player.IsPlaying, panel.LocalPosition.Y, panel.Get<CanvasGroup>()!.Alpha, events));

        player.Speed = 1;
        player.Play();
        Assert.Equal(0.5f, game.WaitUntil(() => !player.IsPlaying), 0.001f);
        Assert.Equal((40f, 1f, 1), (panel.LocalPosition.Y, panel.Get<CanvasGroup>()!.Alpha, events));
    });

    [Fact]
    public void AClipCanBeDrivenByHandWhileTimeStandsStill() => Headless.Run(game =>
    {
        Time.Scale = 0;
        var player = Stage.Spawn(new ClipPlayer());
        // A quarter of 2 s is 0.5 s, where the linear scale from 0 to 4 has reached 1.
        player.Play(new Clip("Grow", 2f).Scale("", (0, 0), (2, 4, Ease.Linear)));
        player.NormalizedTime = 0.25f;
        player.Sample();
        Assert.Equal(Vector2.One, player.Object.LocalScale);
        game.Wait(1);
        Assert.Equal(Vector2.One, player.Object.LocalScale);
    });

    [Fact]
    public void NothingIsLeftWaitingForAClipWhoseObjectIsSwitchedOff() => Headless.Run(game =>
    {
        var player = Stage.Spawn(new ClipPlayer(new Clip("Show", 1f)));
        player.Play();
        player.Object.SetActive(false);
        Assert.False(player.IsPlaying);
        player.Play();
        Assert.False(player.IsPlaying);
    });

    [Fact]
    public void AnEventThatStartsAnotherClipEndsItsOwn() => Headless.Run(game =>
    {
        var (player, journal) = (Stage.Spawn(new ClipPlayer()), new List<string>());
        player.Completed += clip => journal.Add(clip.Name);
        // The first event replaces the clip, so First raises neither its second event nor
        // Completed.
        player.Play(new Clip("First", 0.1f)
            .Event(0.1f, () => player.Play(new Clip("Second", 0.1f)))
            .Event(0.1f, () => journal.Add("too late")));
        game.Wait(1);
        Assert.Equal(["Second"], journal);
    });
}
