/*
 * Checks what labels and images measure and show. Some tests read sizes straight from a label that
 * was never spawned; others spawn a canvas, photograph the headless screen and compare pixels.
 * Pictures are compared with each other and not with stored ones, so each test first makes its own
 * reference and hides what must not appear in the next picture.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class GraphicTests
{
    /// <summary>
    /// One line at size 40 is at most 50 high, so two wrapped lines give 100 and three give 150. A
    /// height of 0 sets no limit. Text first wraps, then shrinks to fit, as the 45 high case does,
    /// and reports overflow only when shrinking is not enough; a single word too wide for its box
    /// shrinks as well.
    /// </summary>
    [Theory]
    [InlineData("mist and moss", 400f, 60f, 40f, 50f, false)]
    [InlineData("mist and moss", 200f, 0f, 100f, 100f, false)]
    [InlineData("mist and moss", 220f, 45f, 30f, 45f, false)]
    [InlineData("mist and moss", 100f, 45f, 30f, 200f, true)]
    [InlineData("mist\n\nmoss", 0f, 0f, 150f, 150f, false)]
    [InlineData("<size=200%>mist</size>", 0f, 0f, 100f, 100f, false)]
    [InlineData("Unbreakable", 200f, 0f, 30f, 45f, false)]
    [InlineData("Unbreakable", 60f, 0f, 60f, 200f, true)]
    public void Text_wraps_then_shrinks_then_owns_up(string text, float width, float height, float lowest, float highest, bool overflows) =>
        Headless.Run(_ =>
        {
            var label = new Label(text, 40f).Sized(width, height);

            Assert.Equal(overflows, label.IsOverflowing);
            Assert.InRange(label.TextRect.Height, lowest, highest);
        });

    [Fact]
    public void Tags_take_no_room_but_stray_brackets_do() => Headless.Run(_ =>
    {
        float WidthOf(string text) => new Label(text).PreferredSize.X;

        // The closing size tag has no opening one and still takes no room.
        Assert.Equal(WidthOf("mist"), WidthOf("<color=#ff0000><b>mi</b></color></size>st"));
        // An unknown tag and a lone bracket are measured as plain text.
        Assert.True(WidthOf("<mist> <") > WidthOf("mist"));
    });

    [Fact]
    public void A_label_follows_the_language_even_if_it_was_hidden_meanwhile() => Headless.Run(_ =>
    {
        Label Cancel() => Stage.Spawn(new Label { Term = "Popups/cancel" });
        var (shown, hidden, overwritten) = (Cancel(), Cancel().Hidden(), Cancel());
        // Setting the text by hand cuts the label loose from its term, so the change of language
        // must leave it alone.
        overwritten.Text = "7";

        Localization.Language = "es";
        // The label was inactive when the language changed and has to catch up on being activated.
        hidden.Object.SetActive(true);

        Assert.Equal(("Cancelar", "Cancelar", "7"), (shown.Text, hidden.Text, overwritten.Text));
    });

    [Fact]
    public void A_label_shown_again_shows_its_present_text_and_one_left_hidden_lets_its_bitmap_go() => Headless.Run(game =>
    {
        Label Spawned(string text)
        {
            var label = new Label(text, 90f).Sized(900f, 200f);
            Stage.Spawn(new Canvas().With(label));
            return label;
        }

        var label = Spawned("mist");
        using var mist = game.Photograph();
        label.Object.SetActive(false);
        game.Step();
        // Changed while hidden, so on being shown the label must not reuse the bitmap it drew for
        // "mist".
        label.Text = "moss";
        label.Object.SetActive(true);
        using var shown = game.Photograph();
        // Leaves the freshly made label alone on the screen, as the reference for what the old one
        // should have shown.
        label.Object.SetActive(false);
        Spawned("moss");
        using var moss = game.Photograph();

        Assert.NotEqual(mist.Pixels, moss.Pixels);
        Assert.Equal(moss.Pixels, shown.Pixels);
        Assert.True(label.HasPicture);
        // The bitmap outlives the hiding, as the check above shows, and must be gone after 13 s
        // and one more drawn picture.
        game.Wait(13f);
        game.Photograph().Dispose();
        Assert.False(label.HasPicture);
    });

    [Fact]
    public void A_label_made_after_a_larger_outlined_one_looks_as_it_did_before_it() => Headless.Run(game =>
    {
        Label Spawned(Label label)
        {
            Stage.Spawn(new Canvas().With(label.Sized(900f, 300f)));
            return label;
        }

        var plain = Spawned(new Label("ok 12", 90f));
        using var before = game.Photograph();
        plain.Object.SetActive(false);
        // Larger, coloured and outlined, so that any size, colour or outline left behind in shared
        // drawing state would alter the next plain label.
        var loud = Spawned(new Label("WWWW", 150f) { Color = Color.Hex(0x2040ff), Outline = 0.3f, OutlineColor = Color.Red });
        using var between = game.Photograph();
        loud.Object.SetActive(false);
        Spawned(new Label("ok 12", 90f));
        using var after = game.Photograph();

        // Proves that the pictures do react to what is on screen; otherwise the equality below
        // would mean nothing.
        Assert.NotEqual(before.Pixels, between.Pixels);
        Assert.Equal(before.Pixels, after.Pixels);
    });

    [Theory]
    [InlineData(FillMode.Horizontal, "left top, left bottom")]
    [InlineData(FillMode.Vertical, "left bottom, right bottom")]
    [InlineData(FillMode.Radial, "right top, right bottom")]
    public void A_half_filled_image_shows_the_right_half(FillMode mode, string expected) => Headless.Run(game =>
    {
        var image = Image.Solid(Color.White).Stretched();
        (image.FillMode, image.FillAmount) = (mode, 0.5f);
        Stage.Spawn(new Canvas().With(image));
        (string Name, Vector2 Point)[] corners =
            [("left top", new(50, 1800)), ("right top", new(1000, 1800)), ("left bottom", new(50, 50)), ("right bottom", new(1000, 50))];

        // A corner counts as filled when its red is full, as in the white image. Heights count
        // from the bottom, so 50 is a lower corner.
        var filled = corners.Where(corner => game.PixelAt(corner.Point).Red == 255);

        Assert.Equal(expected, string.Join(", ", filled.Select(corner => corner.Name)));
    });

    [Fact]
    public void A_mesh_effect_shows_while_it_is_enabled() => Headless.Run(game =>
    {
        var image = Image.Solid(Color.White).Sized(100, 100);
        var shadow = image.Object.Attach(new Shadow { EffectColor = new Color32(255, 0, 0), EffectDistance = new Vector2(200, 0) });
        Stage.Spawn(new Canvas().With(image));
        string At(float x) => game.PixelAt(Screen.Size / 2f + new Vector2(x, 0)).ToString();

        // The image reaches 50 to either side of the middle, and the shadow, moved by 200, covers
        // 150 to 250. Colours read alpha first, so the second is opaque red.
        Assert.Equal(("#ffffffff", "#ffff0000"), (At(0), At(200)));
        shadow.EffectDistance = new Vector2(-200, 0);
        // The point at 400 is touched by neither image nor shadow and serves as the background
        // colour.
        Assert.Equal((At(400), "#ffff0000"), (At(200), At(-200)));
        shadow.Enabled = false;
        Assert.Equal(At(400), At(-200));
    });
}
