/*
 * Checks helpers that act on live scene objects: clip playback, image fitting, walking and
 * clearing a hierarchy, debug drawing and destruction. Each test spawns or builds its objects
 * inside Headless.Run and steps the game where an effect needs a frame to show.
 */
namespace Velmora.Services.Tests;

public class SceneHelperTests
{
    [Fact]
    public void AClipCanPlayThroughAPauseAndAStoppedOneAnswersInTheNextFrame() => Headless.Run(game =>
    {
        var player = Stage.Spawn(new ClipPlayer());
        var answers = 0;
        Time.Scale = 0;

        // Nothing is playing, yet the answer comes a frame later and not inside StartRoutine, even
        // with time stopped.
        player.StartRoutine(player.WhilePlaying(() => answers++));
        Assert.Equal(0, answers);
        game.Step();
        Assert.Equal(1, answers);

        player.StartRoutine(player.PlaySkipTimeScale(new Clip("Show", 0.5f), () => answers++));
        // The clip lasts 0.5 although the scale is 0; the margin allows for whole frames.
        // Afterwards the player is back on scaled time.
        Assert.InRange(game.WaitUntil(() => answers == 2), 0.5f, 0.55f);
        Assert.False(player.UseUnscaledTime);
    });

    /// <summary>
    /// The picture is twice as wide as high. Unturned in 400 by 300 it fits as 400 by 200, and the
    /// padding factor halves that. Turned by 90 degrees, its width lies along the parent's height
    /// of 100, giving 100 by 50 and then 50 by 25.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 200, 100)]
    [InlineData(-90, 100, 50, 25)]
    public void AnImageFitsItsParentAsItIsTurned(float rotation, float room, float width, float height) => Headless.Run(game =>
    {
        Content.Root = game.Device.DataFolder;
        Directory.CreateDirectory(Content.FullPath("art"));
        File.WriteAllText(Content.FullPath("art/Wide.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10"/>""");
        var image = new SceneObject { Size = new Vector2(400, room) }.Add(new Image("Wide"));
        image.Object.LocalRotation = rotation;

        image.SizeToParent(padding: 0.5f);

        Assert.Equal(new Vector2(width, height), image.Object.Size);
    });

    [Fact]
    public void AllChildrenAreDestroyedAndOnlyActiveOnesListed() => Headless.Run(game =>
    {
        var root = Stage.Spawn(new SceneObject("root").With(
            new SceneObject("a").With(new SceneObject("a1")), new SceneObject("b").Hidden(), new SceneObject("c")));
        // The root comes first and children follow their parent; the hidden b is left out, yet it
        // must still be destroyed below.
        Assert.Equal(["root", "a", "a1", "c"], root.GetAllTransforms().Select(found => found.Name));

        root.DestroyTransformChildren();
        game.Step();

        Assert.Empty(root.Children);
    });

    [Fact]
    public void ADebugRectangleIsOutlinedForAMoment() => Headless.Run(game =>
    {
        Stage.Spawn(new Camera());
        // The edge point lies just outside x = 1, where the outline's thickness reaches; the
        // middle serves as the unpainted background.
        var (edge, middle) = (game.ScreenPoint(new Vector2(1.015f, 0)), game.ScreenPoint(Vector2.Zero));

        new Rect(-1, -1, 2, 2).DrawRect();
        game.Step();
        Assert.NotEqual(game.PixelAt(middle), game.PixelAt(edge));

        game.Step(2);
        Assert.Equal(game.PixelAt(middle), game.PixelAt(edge));
    });

    [Fact]
    public void DestroyingTwiceOnlyWarns() => Headless.Run(game =>
    {
        var spark = Stage.Spawn(new SceneObject());

        spark.DestroySafe();
        spark.DestroySafe();

        Assert.True(spark.IsDestroyed);
        Assert.Equal(1, game.Count(LogKind.Warning, "Utility::DestroySafe obj - NULL"));
    });
}
