namespace DezeZudirov.UIScripts;

/// <summary>The player's switches, and the game's links.</summary>
public sealed partial class SettingsScreen : UIBaseScreenGridwalker
{
    private const float MusicFadeSeconds = 1f;
    private const string MailRule = "________";

    /// <summary>Escapes a part of a mail link, where a blank must not become a plus.</summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);

    public override void PrepareToShow(bool fromBack)
    {
        _version.Text = App.Version;
        base.PrepareToShow(fromBack: false);
    }

    public void UIRateUsClick()
    {
        var link = $"market://details?id={App.Identifier}";
        Log.Error(link);
        Open(link);
    }

    public void UIEmailUsClick()
    {
        var body = string.Join("\n\n",
            UtilitsLanguage.SettingsMailBody1,
            "",
            MailRule,
            UtilitsLanguage.SettingsMailBody2,
            $"{UtilitsLanguage.SettingsMailBody3} {App.Device.Model}",
            $"{UtilitsLanguage.SettingsMailBody4} {App.Device.OperatingSystem}",
            MailRule);
        var subject = UtilitsLanguage.SettingsMailSubject;
        Open($"mailto:{UtilitsLanguage.SettingsMail}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}", UtilitsLanguage.SettingsMail);
    }

    public void UIClickFBLand() => Open(UtilitsLanguage.SettingsFBLand);

    public void UIClickRedditLand() => Open(UtilitsLanguage.SettingsRedditLand);

    public void UIClickTwitterKestie() => Open(UtilitsLanguage.SettingsTwitterKestie);

    public void UIClickDiscord() => Open(UtilitsLanguage.SettingsDiscord);

    public void UIClickTerms() => Open(UtilityLanguage.GetTermsLink);

    public void UIClickPrivacy() => Open(UtilityLanguage.GetPrivacyLink);

    public void UIClickCredits() => Open(UtilityLanguage.GetCreditsLink);

    public void UIReplayProlog()
    {
        // The curtain only covers the button from the next frame on.
        ReyCastBlockOn();
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        SoundManager.StopMusic(MusicFadeSeconds);
        SceneLoader.LoadScene(Scenes.FTUE);
    }

    /// <param name="shown">What the player is given to copy when the system cannot open the address.</param>
    private static void Open(string address, string? shown = null)
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        ServicePopup.OpenLink(address, shown);
    }
}
