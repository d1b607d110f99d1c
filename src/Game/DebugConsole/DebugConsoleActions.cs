using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Velmora.Services;
using Velmora.Services.Storage;

namespace CORE.Misc.DebugConsole.Scripts;

/// <summary>The developer's shortcuts through progress and wallet. Each closes the panel, except that of the language box.</summary>
public sealed partial class DebugConsoleActions : Component
{
    private static readonly (EResourceType Resource, int Amount)[] Riches =
    [
        (EResourceType.CommonRune, 5000),
        (EResourceType.Gem, 1000),
        (EResourceType.CardsWenloke, 500),
        (EResourceType.Coin, 2_000_000),
        (EResourceType.KeySilver, 10),
        (EResourceType.KeyGold, 10),
        (EResourceType.Energy, 999),
    ];

    private static ServiceStories Stories => ServiceLocator.Get<ServiceStories>();

    public void UIClearData()
    {
        // The files go last of all, or what is saved during the rest of this frame would outlive them.
        PersistentRoot.Instance.ApplicationQuit += DeleteSaves;
        App.Quit();
        UIClose();
    }

    public void UIUnlockLevelsForCurrentStory()
    {
        Stories.ONLYTESTUNLOCKLEVELS();
        GoBackInLobby();
        LobbyScreen<StoryProgressScreen>()?.DestroyAllElements();
        UIClose();
    }

    public void UIUnlockStory(int story)
    {
        Stories.ONLYTESTUNLOCKSTORY((EStory)story);
        if (LobbyScreen<ChangeStoryScreen>() is { } change)
        {
            // The story is entered at once, so it counts as announced: else it would stay caged while it is the current one.
            // Only the open story screen goes back as it changes the story; from elsewhere there is nothing to go back from.
            Stories.MarkStoryUnlocked((EStory)story);
            if (UIScreenRecorder.IsOnTop(change))
                change.UIChange((EStory)story);
            else
                Stories.ChangeStory((EStory)story);
        }

        UIClose();
    }

    public void UIFTUEFinish()
    {
        Stories.FinishFTUE();
        UIClose();
    }

    public void UIGiveMeMoney()
    {
        if (ServiceLocator.Has<ServiceResources>())
        {
            var wallet = ServiceLocator.Get<ServiceResources>();
            foreach (var (resource, amount) in Riches)
                wallet.HardSetResources(resource, amount);

            wallet.Notify(wallet.PlayerResources.Value.Currency!);
        }

        UIClose();
    }

    public void UIUnlockAllStoryParts()
    {
        Stories.ONLYTESTUNLOCKSTORYPARTS();
        GoBackInLobby();
        UIClose();
    }

    public void UIClearEnergy()
    {
        var energy = ServiceLocator.Get<ServiceEnergy>();
        energy.UseEnergy(energy.Balance.MaximumEnergy);
        UIClose();
    }

    public void UILanguageBoxAction() => UIMoveLanguageBox.Instance.ActiveDisActive();

    private static void DeleteSaves()
    {
        // What the quit saved would otherwise reach the disk after the files are gone.
        Saves.Commit();
        Array.ForEach(Directory.GetFiles(StorageFactory.StoragePath), FileHelper.DeleteFile);
    }

    // The console opens in every scene, and only the lobby has a recorder.
    private static T? LobbyScreen<T>() where T : UIBaseScreenGridwalker =>
        UIScreenRecorder.Exist ? UIScreenRecorder.GetScreen<T>() : null;

    private static void GoBackInLobby()
    {
        if (UIScreenRecorder.Exist && UIScreenRecorder.Instance.OpenScreenList.Count > 1)
            UIScreenRecorder.Back();
    }

    private void UIClose() => Object.SetActive(false);
}
