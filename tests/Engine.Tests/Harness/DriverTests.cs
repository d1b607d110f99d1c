/*
 * Checks the test harness itself: how a headless run ends, what a device carries from one run to
 * the next, and how taps find their control. A run body gets a game driver and steps the game by
 * waiting or tapping. State that must outlive a run belongs to a TestDevice, whose runs share
 * files, preferences and clock.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class DriverTests
{
    [Fact]
    public void An_exception_that_the_engine_only_logs_fails_the_test() => Assert.Throws<FormatException>(() => Headless.Run(game =>
    {
        Tween.After(null, 0.5f, () => throw new FormatException());
        // The condition never holds, so the wait keeps stepping the game past the half second at
        // which the tween's callback throws.
        game.WaitUntil(() => false);
    }));

    [Fact]
    public void A_restart_keeps_the_files_the_saved_preferences_and_the_clock()
    {
        using var device = new TestDevice();
        var closedAt = device.Run(game =>
        {
            File.WriteAllText(Path.Combine(App.Device.DataFolder, "save"), "kept");
            App.Preferences.SetInt("runs", 1);
            game.Wait(3f);
            return Time.UtcNow;
        });

        device.Restart(after: TimeSpan.FromMinutes(25), game =>
        {
            Assert.Equal(closedAt.AddMinutes(25), Time.UtcNow);
            Assert.Equal("kept", File.ReadAllText(Path.Combine(App.Device.DataFolder, "save")));
            App.Preferences.SetInt("runs", 2);
            // Killing the run drops the 2 just set, while the 1 from the first run, which ended
            // normally, is what the last run reads.
            game.Kill();
        });

        Assert.Equal(1, device.Run(_ => App.Preferences.GetInt("runs")));
    }

    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        static int[] Rolls(int seed)
        {
            using var device = new TestDevice { Seed = seed };
            return device.Run(_ => Enumerable.Range(0, 8).Select(_ => Chance.Range(0, 100)).ToArray());
        }

        Assert.Equal(Rolls(5), Rolls(5));
        Assert.NotEqual(Rolls(5), Rolls(6));
    }

    [Fact]
    public void A_tap_waits_for_its_control_and_says_what_keeps_it_away() => Headless.Run(game =>
    {
        var taps = 0;
        // At 2000 the button lies beyond the screen's edge. The shield comes after the row in the
        // canvas, so once shown it lies over the button.
        var button = new Button(() => taps++).Named("Go").Sized(200, 100).At(2000, 0);
        var shield = new HitArea().Named("Shield").Stretched().Hidden();
        Stage.Spawn(new Canvas().With(new SceneObject("Row").With(button), shield));
        string Refusal(string name) => Assert.Throws<DriverException>(() => game.Tap(name)).Message;

        Assert.Contains("off the screen", Refusal("Go"));
        // A path must match the ancestors' names but may skip levels: 'Canvas/Go' finds the button
        // inside 'Row', whereas no 'Popup' holds one.
        Assert.Contains("is not shown", Refusal("Popup/Go"));

        // The button needs a second to slide in, and the tap that follows at once has to wait for
        // it.
        button.Object.TweenAnchoredX(0f, 1f);
        game.Tap("Canvas/Go");
        Assert.Equal(1, taps);

        shield.Object.SetActive(true);
        Assert.Contains("covered by 'Canvas/Shield'", Refusal("Go"));
        Assert.Equal(1, taps);
    });
}
