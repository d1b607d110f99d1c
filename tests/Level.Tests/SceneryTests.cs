/*
 * Checks drawing order and the placing of decoration around a playing field. Two tests share the
 * Background and Field rectangles, whose sizes give the expected distances and areas.
 */
using CoreGame;
using Gridwalker.Harness;

namespace Level.Tests;

public sealed class SceneryTests
{
    private static readonly Rect Background = new(-6, -10, 12, 20);
    private static readonly Rect Field = new(-3, -5, 6, 8);

    [Fact]
    public void Objects_are_sorted_by_height_and_followers_keep_their_distance() => Headless.Run(game =>
    {
        // An object's order is its height times -100 plus its offsets, without the fraction:
        // -123.4 + 10 + 5 gives -108.
        var standing = Stage.Spawn(new SortingStatic(new SpriteRenderer()) { AwakeOffset = 10, PermanentOffset = 5 }.At(0f, 1.234f));
        var (hat, cloak) = (new SpriteRenderer().At(0f, 1f), new SpriteRenderer().At(0f, -1f));
        var walker = Stage.Spawn(new SortingDynamicBulk(new SpriteRenderer()) { PermanentOffset = 7 }.With(hat, cloak));
        var shadow = Stage.Spawn(new SpriteRenderer());
        shadow.Object.Attach(new SetAlwaysBelow { Offset = -3 }).Setup(walker, SetAlwaysBelow.KeepOffset);

        // Destroying a follower before the step checks that the bulk sorter copes with its loss.
        hat.Object.Destroy();
        walker.At(0f, -0.567f);
        game.Step();

        Assert.Equal(-108, standing.Renderer!.SortingOrder);
        // The walker gets 56.7 + 7, cut to 63. The cloak hangs one unit lower and gets 156 from
        // 156.7, without the walker's offset. The shadow stays 3 below the walker, at 60.
        Assert.Equal((63, 156, 60), (walker.Renderer!.SortingOrder, cloak.SortingOrder, shadow.SortingOrder));
    });

    [Fact]
    public void Decoration_keeps_off_the_field_and_out_of_the_clearing() => Headless.Run(_ =>
    {
        var clearing = new EnvironmentArea(new Vector2(4f, 14f)).At(0f, 10f);
        var full = new EnvironmentBands(
            StoryScenery.Forest with { FillingPercentage = 1f }, Field, Background, Vector2.One, [clearing]).Fill().ToList();
        var bare = new EnvironmentBands(StoryScenery.Forest with { FillingPercentage = 0f }, Field, Background, Vector2.One, [])
            .Fill().ToList();

        Assert.DoesNotContain(full, slot => Field.Contains(slot.Foot) || clearing.EnvRect.Contains(slot.Foot));
        // Shows that the ground above the field is used, so the check before it does not pass for
        // lack of slots there.
        Assert.Contains(full, slot => slot.Foot.Y > Field.YMax + 2f);
        Assert.NotEmpty(bare);
        // Even with a filling of zero, slots remain in a strip of 1.5 units along the left and
        // right of the field.
        Assert.All(bare, slot => Assert.InRange(MathF.Abs(slot.Foot.X), Field.XMax, Field.XMax + 1.5f));
    });

    [Fact]
    public void The_planner_covers_what_the_field_and_the_clearing_leave() => Headless.Run(_ =>
    {
        var planner = new GameLevelEnvironmentBuilder(
            Background, Field, [new EnvironmentArea(new Vector2(2f, 2f)).At(0f, 6f)], StoryScenery.Meadow.EnvironmentTemplates);

        planner.BuildEnvironment();

        // The background's 12 by 20 less the field's 6 by 8 and the clearing's 2 by 2 leaves 188.
        // The clearing lies above the field, so nothing is subtracted twice.
        Assert.Equal(240f - 48f - 4f, planner.Rects.Sum(part => part.Rect.Width * part.Rect.Height), 3);
        Assert.True(planner.Env.Sum(piece => piece.Rect.Width * piece.Rect.Height) >= 188f);
    });
}
