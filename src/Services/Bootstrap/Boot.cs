using Velmora.Services.Storage;
using Velmora.SoundManager;
using Velmora.Tutorial;
using Velmora.UIBase;

namespace Velmora.Services;

/// <summary>The framework's start-up.</summary>
public static class Boot
{
    /// <summary>
    /// Raised once, with every service registered. Test <see cref="Booted"/> first: a late listener is never called.
    /// </summary>
    public static Action? OnInitialized;

    public static bool Booted { get; private set; }

    /// <summary>The content tables that <see cref="Initialize"/> reads, in the order that it reads them.</summary>
    public static IEnumerable<(string Path, Type Type)> Tables =>
        [.. DataAssets.Table<AdMediationSettings>(nameof(AdMediationSettings)), .. SoundResources.Tables];

    /// <summary>Runs before the first scene is loaded and before any other start-up hook.</summary>
    public static void Initialize()
    {
        Log.Info("Bootstrapper General initialize");
        if (Booted)
            return;

        UtilityLanguage.AddGeneralSource();

        // Storage comes first: the services after it load their values as they are constructed.
        ServiceLocator.Register(new ServiceStorage(FactorySaveType.FileSystem));
        Saves.CannotSave += static () => ServicePopup.ButtonsOk(UtilityLanguage.SaveFailed);
        PersistentRoot.Instance.ApplicationQuit += Saves.RetrySoon;
        ServiceLocator.Register(new ServiceAds());
        ServiceLocator.Register(new ServiceCoreTimer());
        ServiceLocator.Register(new ServiceResources());
        ServiceLocator.Register(new ServiceTutorial());
        _ = new SoundsResourcesRuntime();

        Booted = true;
        OnInitialized.SafeRaise();
    }

    /// <summary>Runs once the first scene has loaded.</summary>
    public static void AfterSceneLoad() => _ = SoundManager.SoundManager.Instance;
}
