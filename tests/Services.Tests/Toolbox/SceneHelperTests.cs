namespace Velmora.Services.Tests;

public class SceneHelperTests
{
    [Fact]
    public void AClipCanPlayThroughAPauseAndAStoppedOneAnswersInTheNextFrame() => Headless.Run(game =>
    {
        var player = Stage.Spawn(new ClipPlayer());
        var answers = 0;
        Time.Scale = 0;

        player.StartRoutine(player.WhilePlaying(() => answers++));
        Assert.Equal(0, answers);
        game.Step();
        Assert.Equal(1, answers);

        player.StartRoutine(player.PlaySkipTimeScale(new Clip("Show", 0.5f), () => answers++));
        Assert.InRange(game.WaitUntil(() => answers == 2), 0.5f, 0.55f);
        Assert.False(player.UseUnscaledTime);
    });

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
    public void DestroyingTwiceOnlyWarns() => Headless.Run(game =>
    {
        var spark = Stage.Spawn(new SceneObject());

        spark.DestroySafe();
        spark.DestroySafe();

        Assert.True(spark.IsDestroyed);
        Assert.Equal(1, game.Count(LogKind.Warning, "Utility::DestroySafe obj - NULL"));
    });
}
