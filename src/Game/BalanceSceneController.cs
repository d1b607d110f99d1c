using CORE;
using Velmora.Services;
using Velmora.Tutorial;
using Velmora.UIBase;

namespace Gridwalker;

/// <summary>The first scene: asks once for the privacy terms, then goes on to the tutorial or, once that is done, the title.</summary>
public sealed class BalanceSceneController : Component
{
    private static ServiceTutorial Steps => ServiceLocator.Get<ServiceTutorial>();

    public void CheckLoad() => Stage.Load((int)(Steps.GetStepState(ETutorialStep.IsFTUECompeted) ? Scenes.PreLoader : Scenes.FTUE));

    protected override void OnStart()
    {
        if (Steps.GetStepState(ETutorialStep.PrivacyAccept))
            CheckLoad();
        else
            ServiceUI.Show<UIPrivacyPopup>((Action)CheckLoad);
    }
}
