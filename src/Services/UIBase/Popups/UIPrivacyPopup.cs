using Velmora.Services;
using Velmora.Tutorial;

namespace Velmora.UIBase;

/// <summary>Asks the player to accept the terms of use and the privacy policy.</summary>
public sealed class UIPrivacyPopup : UIConsentPopup
{
    public void UIClickTerms() => Open(UtilityLanguage.GetTermsLink);

    public void UIClickPrivacy() => Open(UtilityLanguage.GetPrivacyLink);

    protected override void OnAccepted() => ServiceLocator.Get<ServiceTutorial>().SetComplete(ETutorialStep.PrivacyAccept);

    private static void Open(string link)
    {
        PlayClick();
        ServicePopup.OpenLink(link);
    }
}
