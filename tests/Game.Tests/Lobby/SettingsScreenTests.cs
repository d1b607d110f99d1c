/*
 * Checks the settings screen: switches and language that survive a restart, buttons that open
 * links, and the popup that offers a link for copying when the system cannot open it. The restart
 * test runs the game twice on one device so that stored values carry over; the others need a
 * single run. Link results are read from the driver's lists of opened and copied addresses, whose
 * last entry belongs to the latest tap.
 */
using CORE;
using CORE.Misc.ScenesLoader;
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using Velmora.UIBase;

namespace Game.Tests.Lobby;

public class SettingsScreenTests
{
    /// <summary>
    /// The order must match the array that Stored returns, because the test pairs them by index.
    /// </summary>
    private static readonly string[] Switches = ["Music", "Sounds", "Vibration", "FPS"];

    [Fact]
    public void Each_switch_and_the_language_outlast_a_restart()
    {
        using var device = WholeGame.NewDevice();
        device.Run(game =>
        {
            OpenSettings(game);
            var expected = Stored();
            for (var i = 0; i < Switches.Length; i++)
            {
                game.Tap(Switches[i]);
                expected[i] = !expected[i];
                // Compares all four values after each tap, so a switch that also changed a
                // neighbour would fail.
                Assert.Equal(expected, Stored());
            }

            game.Tap("Language");
            game.Tap("es");
            game.Wait(1f);
            Assert.Contains("Español", game.Texts);
        });
        device.Restart(TimeSpan.FromHours(1), game =>
        {
            OpenSettings(game);
            // One tap has flipped each switch, so these values mean that the game began with the
            // first three on and FPS off.
            Assert.Equal([false, false, false, true], Switches.Select(name => game.Find(name).Get<UIToggleButtons>()!.IsOn));
            // The stored values must also take effect at start-up: FPS on gives a target of 30,
            // and Vibration off silences the haptics.
            Assert.Equal((30, false), (App.TargetFrameRate, game.Haptics.IsOn));
            Assert.Contains("Ajustes", game.Texts);
        });
    }

    [Fact]
    public void Buttons_open_their_addresses_and_the_prologue() => WholeGame.Run(game =>
    {
        OpenSettings(game);
        foreach (var (button, ending) in new[]
        {
            ("Rate", "market://details?id=org.example.gridwalker"), ("Community", "/community"), ("Forum", "/forum"),
            ("News", "/news"), ("Chat", "/chat"), ("Terms", "terms.html"),
            ("Privacy", "privacy.html"), ("Credits", "credits.html"),
        })
        {
            game.Tap(button);
            Assert.EndsWith(ending, game.Links.Opened[^1]);
        }

        game.Tap("Mail");
        Assert.StartsWith("mailto:support@example.org?subject=Help%20with%20Gridwalker&body=Hello", game.Links.Opened[^1]);
        // Decoded, this is a colon, four line breaks, eight underscores and two more line breaks:
        // the layout of the mail has to survive the escaping.
        Assert.Contains("%3A%0A%0A%0A%0A________%0A%0A", game.Links.Opened[^1]);
        Assert.Contains("%0ADevice%3A%20Test%20device%0A", game.Links.Opened[^1]);
        // A space becomes %20 and not a plus, a real plus becomes %2B, and the Cyrillic letter
        // becomes its two UTF-8 bytes, D0 AF.
        Assert.Equal("A%2B%20%26%20%D0%AF", SettingsScreen.MyEscapeURL("A+ & Я"));

        game.Tap("Prologue");
        game.WaitUntil(() => SceneLoader.CurrentScene == Scenes.FTUE && !game.Shows<SettingsScreen>());
    });

    [Fact]
    public void A_link_that_the_system_cannot_open_is_shown_to_copy() => WholeGame.Run(game =>
    {
        // Makes opening fail, so the popup has to take over from the system.
        game.Links.IsBroken = true;
        OpenSettings(game);
        foreach (var (button, shown) in new[] { ("Terms", "page:terms.html"), ("Mail", "support@example.org") })
        {
            game.Tap(button);
            var popup = game.WaitFor<UILinkPopup>();
            game.WaitUntil(() => game.Texts.Contains(shown));
            // The confirmation must be absent before Copy is tapped, or its presence afterwards
            // would prove nothing.
            Assert.DoesNotContain(Localization.Translate("Popups/link_copied"), game.Texts);
            game.Tap("Copy");
            Assert.Equal(shown, game.Links.Copied[^1]);
            Assert.Contains(Localization.Translate("Popups/link_copied"), game.Texts);
            game.Tap("OK");
            // Waits for the popup to be destroyed, so that the next pass finds its own popup and
            // not this one.
            game.WaitUntil(() => popup.IsDestroyed);
        }

        game.Tap("Credits");
        var last = game.WaitFor<UILinkPopup>();
        // Escape has to close the popup alone and leave the settings open beneath it.
        game.Escape();
        game.WaitUntil(() => last.IsDestroyed);
        Assert.True(game.Shows<SettingsScreen>());

        game.Links.IsBroken = false;
        game.Tap("Terms");
        game.Wait(1f);
        Assert.False(game.Shows<UILinkPopup>());
    });

    private static void OpenSettings(GameDriver game)
    {
        game.StartInLobby();
        game.Tap("UISettingsClick");
        game.Wait(1f);
    }

    private static bool[] Stored()
    {
        var settings = ServiceLocator.Get<ServiceSettings>();
        return [settings.IsMusic, settings.IsSounds, settings.IsVibration, settings.IsFPS];
    }
}
