/*
 * Builds the settings page once, in the constructor: a panel of switches on top, then lines of
 * buttons, then the version. The small helpers make the buttons, and `Line` gives them their final
 * size. Each button is wired here to its click handler, while the version label stays empty until
 * `PrepareToShow` fills it.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class SettingsScreen
{
    /// <summary>
    /// Serves both as the gap between lines and as the gap between buttons, so the width sum in
    /// `Line` depends on it.
    /// </summary>
    private const float Spacing = 20f;

    private readonly Label _version = Kit.Text("", Theme.Small).Tinted(Theme.Lavender);

    public SettingsScreen()
    {
        NeedBackButton = true;
        var switches =
            Kit.Panel(new SettingsRowAudio(), new SettingsRowVibration(), new SettingsRowFPS(), new SettingsRowLanguage())
                .Spaced(0f).Padded(new Margins(Theme.PanelPadding, 40f)).Sized(Theme.ContentWidth, 0f);
        Kit.FullScreen(this, Kit.Term("Settings Screen/set_title"), Kit.Column(
            switches,
            Line(Theme.ButtonHeight, Wide("Prologue", "set_prologue", UIReplayProlog, ButtonColor.Green)),
            Line(Theme.ButtonHeight, Wide("Rate", "set_rate", UIRateUsClick), Wide("Mail", "set_support", UIEmailUsClick)),
            Line(190f,
                Tile("Community", "set_community", UIClickFBLand),
                Tile("Forum", "set_forum", UIClickRedditLand),
                Tile("News", "set_news", UIClickTwitterKestie),
                Tile("Chat", "set_chat", UIClickDiscord)),
            Line(112f, Page("Terms", "set_terms", UIClickTerms), Page("Privacy", "set_privacy", UIClickPrivacy),
                Page("Credits", "set_credits", UIClickCredits)),
            Kit.Row(Words("set_version", Theme.Small).Tinted(Theme.Lavender), _version).Spaced(Theme.SmallGap)).Spaced(Spacing));
    }

    private static Label Words(string key, float size) => Kit.Term($"Settings Screen/{key}", size);

    /// <summary>Buttons that share the page's width equally.</summary>
    private static RowLayout Line(float height, params Button[] buttons)
    {
        // The gaps come off first: four buttons have three gaps of 20, so each gets a quarter of
        // the content width less 60.
        var width = (Theme.ContentWidth - Spacing * (buttons.Length - 1)) / buttons.Length;
        return Kit.Row([.. buttons.Select(button => button.Sized(width, height))]).Spaced(Spacing);
    }

    /// <summary>
    /// The icon's file name is also the button's object name, so changing one changes the other.
    /// </summary>
    private static Button Wide(string icon, string key, Action onClick, ButtonColor color = ButtonColor.Violet) =>
        Kit.Button([Kit.Icon($"Icons/{icon}"), Words(key, Theme.Body)], onClick, color).Named(icon);

    private static Button Tile(string icon, string key, Action onClick) => Kit.Tappable(
        Kit.Column(Kit.Icon($"Icons/{icon}", 92f), Words(key, Theme.Small).AtMost(200f)).On(Surface.Card).Spaced(0f),
        onClick).Named(icon);

    /// <summary>
    /// Has no icon, so `name` only names the object.
    /// </summary>
    private static Button Page(string name, string key, Action onClick) =>
        Kit.Tappable(Kit.Row(Words(key, Theme.Small)).On(Surface.Plate), onClick).Named(name);
}
