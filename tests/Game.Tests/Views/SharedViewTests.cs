/*
 * Checks small views that several screens share: the story chest, tips, prices, the pointing hand,
 * the shake and pulse effects and the fade. Each test places the view on the bare canvas from
 * EmptyStage and, where it needs game data, sets it up through the services before reading the
 * view. Many of them ask for the same thing twice or interrupt it, because the result must not
 * depend on how often or when a view is called.
 */
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Velmora.Services;

namespace Game.Tests.Views;

public class SharedViewTests
{
    /// <summary>
    /// Halves go to the even neighbour: 12.5 is shown as 12% and 15.5 as 16%. The gem range does
    /// the same, as 3 and 5 times the difficulty of 1.5 are 4.5 and 7.5, shown as 4-8. A part
    /// already received drops out and leaves the gems alone.
    /// </summary>
    [Theory]
    [InlineData(0.125f, false, false, "Story piece|3|12%|or|4-8")]
    [InlineData(0.155f, false, false, "Story piece|3|16%|or|4-8")]
    [InlineData(0.5f, true, false, "Story piece|4-8")]
    [InlineData(0.5f, true, true, "")]
    [InlineData(0f, false, true, "")]
    public void The_story_part_chest_tells_what_is_left_in_it(float chance, bool received, bool gemsPaid, string expected) =>
        EmptyStage.Run((game, canvas) =>
        {
            var stories = ServiceLocator.Get<ServiceStories>();
            // Has to happen before Setup, so that the chest is filled with the part already owned.
            if (received)
                stories.UnlockFTUEPart(3);
            var sample = stories.GetCurrentStory().Levels.First();
            var chest = canvas.Add(new UIRewardStoryPart());

            chest.Setup(new StoryLevelModel
            {
                StoryChapter = sample.StoryChapter,
                DifficultModel = sample.DifficultModel,
                DifficultValue = 1.5f,
                StoryPart = stories.GetStoryParts(EStory.HowToStory).Single(part => part.StoryPartID == 3),
                StoryPartDropPercent = chance,
                Reward = new RewardModel(new() { GemsForStoryPart = new() { Min = 3, Max = 5 } }, new() { GemsFromStoryPart = gemsPaid }),
            });
            game.Tap(chest);

            // When nothing is left, the chest counts as open and a tap on it brings up no text.
            Assert.Equal((expected, gemsPaid), (string.Join("|", game.Texts), chest.IsOpen));
        });

    [Fact]
    public void One_tip_is_open_at_a_time_and_stays_on_the_screen() => EmptyStage.Run((game, canvas) =>
    {
        var (corner, other) = (canvas.Add(new UIChallengeView().Anchored(Anchor.TopRight)), canvas.Add(new UIChallengeView()));
        corner.SetupObstacles(EStory.MistyForest);
        other.SetupEnemies(EGhostType.Mormo, 1f);

        game.Tap(other);
        // Opening the corner's tip must close the other one, as Single below accepts just one
        // bubble.
        corner.UIClick();
        game.Wait(0.5f);

        var bubble = Assert.Single(Stage.FindAll<TipBubble>()).Content.Object.WorldRect;
        // The overlap with the screen is as large as the bubble itself only if no part of it
        // sticks out, which is a risk for a view in the top right corner.
        Assert.Equal(bubble.Size, bubble.Intersection(Screen.Rect).Size);
        Assert.False(bubble.Overlaps(corner.Object.WorldRect));
        game.Tap(corner);
        Assert.False(game.Shows<TipBubble>());
    });

    [Fact]
    public void A_price_is_red_until_the_wallet_holds_it() => EmptyStage.Run((_, canvas) =>
    {
        var wallet = ServiceLocator.Get<ServiceResources>();
        var (tag, cost) = (canvas.Add(Kit.Price(EResourceType.Coin).Set(300)), canvas.Add(new UIRssSet()));
        (Color, Color) ColorsWith(int coins)
        {
            // The wallet changes first because the cost is set again afterwards, while the price
            // tag is not touched and must follow the wallet by itself.
            wallet.HardSetResources(EResourceType.Coin, coins);
            cost.SetValue(new ResourceSet(EResourceType.Coin, 300));
            return (tag.Label.Color, cost.Object.GetInChildren<Label>()!.Color);
        }

        // One coin short is still red; exactly 300 is enough.
        Assert.Equal((Theme.Red, Theme.Red), ColorsWith(299));
        Assert.Equal((Theme.Cream, Theme.Cream), ColorsWith(300));
    });

    [Fact]
    public void A_hint_points_at_its_control_once() => EmptyStage.Run((_, canvas) =>
    {
        var (hand, target) = (canvas.Add(new FTUEHand()), canvas.Add(Kit.Box(100, 100).Anchored(Anchor.BottomLeft)));

        Assert.True(PointerHint.TapOnce(ETutorialGrid.IsTreasury, () => hand, target));
        // The same key is refused the second time, and the hand must not move to the new target:
        // (50, 50) is the centre of the first one, a box of 100 by 100 in the bottom left corner.
        Assert.False(PointerHint.TapOnce(ETutorialGrid.IsTreasury, () => hand, canvas));

        Assert.Equal(("Tap", new Vector2(50, 50)), (hand.Gesture, hand.Object.Position));
    });

    [Fact]
    public void Restarted_or_cut_short_a_shake_and_a_pulse_end_at_rest() => EmptyStage.Run((game, canvas) =>
    {
        var target = canvas.Add(new SceneObject().At(10, 20).Scaled(2f));
        var (shake, pulse) = (target.Attach(new ShakeTransformsLocal()), target.Attach(new ScaleTransformsLocal()));
        // Each pass ends the effects in a different way, by letting them run out or by switching
        // the object off in the middle.
        foreach (var finish in new Action[] { () => game.Wait(0.6f), () => target.SetActive(false) })
        {
            // The second start comes 0.2 seconds into the first, when the object is already
            // displaced. The effects must still return to the original place and scale, not to
            // those found at the restart.
            for (var i = 0; i < 2; i++)
            {
                shake.Begin();
                pulse.Begin();
                game.Wait(0.2f);
            }

            // Makes sure that both effects are really under way, or the check for rest would prove
            // nothing.
            Assert.True(target.LocalPosition != new Vector2(10, 20) && target.LocalScale.X < 2f);
            finish();
            Assert.Equal((new Vector2(10, 20), new Vector2(2f)), (target.LocalPosition, target.LocalScale));
        }
    });

    [Fact]
    public void A_fade_switches_its_object_and_drops_requests_that_do_not_fit() => EmptyStage.Run((game, canvas) =>
    {
        List<string> calls = [];
        var picture = Image.Solid(Color.White);
        var fade = canvas.Add(new SceneFadeOut().With(picture).Hidden());

        // The object is already hidden, so this request is dropped and its callback never runs.
        fade.FadeOut(() => calls.Add("already out"));
        fade.FadeIn(() => calls.Add("in"));
        game.Wait(0.5f);
        // Half-way through the one-second fade in, a fade out is dropped and not queued; the alpha
        // of 0.5 shows where the fade stands.
        fade.FadeOut(() => calls.Add("busy"));
        Assert.Equal(0.5f, picture.Alpha, 0.03f);
        game.Wait(0.6f);
        fade.FadeOut(() => calls.Add("out"));
        game.Wait(1.1f);

        Assert.Equal(["in", "out"], calls);
        // At the end of a fade out the object is switched off as well as transparent.
        Assert.Equal((0f, false), (picture.Alpha, fade.Object.IsActive));
    });
}
