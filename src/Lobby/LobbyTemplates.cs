/*
 * Registers the builders of the lobby's story scenery, hero view and two popups under string keys.
 * The paths come from UIBaseFactory and the popup keys from type names, so a builder is found only
 * under exactly that key.
 */
using Velmora.DailyMissions;

namespace DezeZudirov.UIScripts;

public static class LobbyTemplates
{
    public static void Register()
    {
        foreach (var story in (EStory[])[EStory.HowToStory, EStory.MistyForest])
        {
            // The loop variable is new in each pass, so each lambda keeps its own story.
            Templates.Register(UIBaseFactory.LobbyBackPath(story), () => new UILobbyBackground(story));
            Templates.Register(UIBaseFactory.BonsaiPath(story), () => new UIBonsaiView(story));
            Templates.Register(UIBaseFactory.PreLevelBackPath(story), () => new UIPreLevelBackground(story));
        }

        Templates.Register(UIBaseFactory.HeroPath(EHero.Wenloke), () => new UIHeroView(EHero.Wenloke));
        Templates.Register(nameof(OpenChestPopup), () => new OpenChestPopup());
        Templates.Register(nameof(UIDailyMissions), () => new UIDailyMissions());
    }
}
