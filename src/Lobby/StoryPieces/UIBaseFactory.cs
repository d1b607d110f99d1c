namespace DezeZudirov.UIScripts;

/// <summary>Names and finds the lobby's pieces for one story and hero. A piece that the story lacks is null.</summary>
public sealed class UIBaseFactory(EStory eStory, EHero eHero)
{
    public Template<UILobbyBackground>? GetLobbyBack() => Templates.Load<UILobbyBackground>(LobbyBackPath(eStory));

    public Template<UIBonsaiView>? GetBonsai() => Templates.Load<UIBonsaiView>(BonsaiPath(eStory));

    public Template<UIHeroView>? GetHero() => Templates.Load<UIHeroView>(HeroPath(eHero));

    public Template<UIPreLevelBackground>? GetPreLevelBack() => Templates.Load<UIPreLevelBackground>(PreLevelBackPath(eStory));

    internal static string LobbyBackPath(EStory story) => $"UI/{story}/Lobby{story}";

    internal static string BonsaiPath(EStory story) => $"UI/{story}/Bonsai{story}";

    internal static string HeroPath(EHero hero) => $"UI/Heroes/UI{hero}";

    internal static string PreLevelBackPath(EStory story) => $"UI/{story}/PreLevelBack{story}";
}
