/*
 * Ties template names to the functions that build their objects, so that views can be made by
 * name. Register has to run before the first of these names is asked for.
 */
namespace DezeZudirov.UIScripts.Base;

public static class ViewTemplates
{
    public static void Register()
    {
        // Names taken with nameof follow a renamed class, so any caller that spells one as text
        // must change with it.
        Templates.Register(nameof(ServiceUI), () => new ServiceUI());
        Templates.Register(nameof(UIBasePopup), FrameworkLooks.MessagePopup);
        Templates.Register(nameof(UIPrivacyPopup), FrameworkLooks.PrivacyPopup);
        Templates.Register(nameof(UILinkPopup), FrameworkLooks.LinkPopup);
        Templates.Register(nameof(UITrackingTransparencyPopup), FrameworkLooks.TrackingPopup);
        Templates.Register(nameof(UILoading), FrameworkLooks.Loading);
        Templates.Register(nameof(UIOpenRewardScreen), () => new UIOpenRewardScreen());
        UIWinScreenStoryPart.RegisterTemplates();
        // Both names build the same class; they stay separate keys for callers in the world and on
        // a canvas.
        Templates.Register(FTUEHand.WorldTemplate, () => new FTUEHand());
        Templates.Register(FTUEHand.CanvasTemplate, () => new FTUEHand());
        Templates.Register(FTUEJudgeStep.ResourcePath, () => new FTUEJudgeStep());
        Templates.Register(FTUEGridwalkerLogic.ResourcePath, () => new FTUEGridwalkerLogic());
    }
}
