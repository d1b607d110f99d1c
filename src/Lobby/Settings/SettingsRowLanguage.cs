/*
 * Shows the current language on a button that opens the language popup, and rewrites it when the
 * localization changes.
 */
namespace DezeZudirov.UIScripts;

public sealed class SettingsRowLanguage : SettingsRow
{
    private readonly Label _languageLabel = Kit.Text();

    public SettingsRowLanguage() => AddLine("Icons/Language", "Settings Screen/set_language",
        Kit.Button(_languageLabel, UIClickLanguage, ButtonColor.Violet).Named("Language").Sized(320f, 116f));

    public void UIClickLanguage() => UIScreenRecorder.ShowPopUp<LanguagePopup>();

    protected override void OnCreate()
    {
        ShowLanguage();
        // `OnDestroy` must take this handler off again, or the event would go on calling a
        // destroyed row.
        Localization.Changed += ShowLanguage;
    }

    protected override void OnDestroy() => Localization.Changed -= ShowLanguage;

    private void ShowLanguage() => _languageLabel.Text = UtilitsLanguage.GetLocalizedLanguage;
}
