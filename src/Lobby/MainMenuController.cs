/*
 * Connects the lobby to the scene loader and to story changes. OnStart subscribes, dresses the
 * screens for the current story and, if no loading is in progress, runs the two loader callbacks
 * itself. These callbacks then choose between the new story screen and the main screen's first
 * opening. OnStoryChange repeats the dressing for each later story.
 */
namespace DezeZudirov.UIScripts;

/// <summary>Starts the lobby, and dresses it for the current story.</summary>
public sealed class MainMenuController(MainScreen mainScreen, PreLevelScreen preLevel) : Component
{
    private readonly ServiceStories _stories = ServiceLocator.Get<ServiceStories>();
    private readonly ServiceTransition _transition = ServiceLocator.Get<ServiceTransition>();

    protected override void OnStart()
    {
        UIScreenRecorder.Initialization();
        SoundManager.PlayMusic(Sounds.Music.ui_main_theme);
        _stories.OnStoryChange += OnStoryChange;
        SceneLoader.BeforeCloseAnimationCallbackDone += BeforeCloseAnimationCallbackDone;
        SceneLoader.CallbackDone += CallbackDone;
        // The event reports only later changes, so the current story is applied by hand.
        OnStoryChange(_transition.CurrentStory);

        // The tutorial comes here without the loader.
        if (!SceneLoader.InProgress)
        {
            BeforeCloseAnimationCallbackDone();
            CallbackDone();
        }

        SceneLoader.EndSceneInitialization();
    }

    protected override void OnDestroy()
    {
        // The loader handlers may have removed themselves already. Removing a handler that is
        // absent does nothing.
        _stories.OnStoryChange -= OnStoryChange;
        SceneLoader.BeforeCloseAnimationCallbackDone -= BeforeCloseAnimationCallbackDone;
        SceneLoader.CallbackDone -= CallbackDone;
    }

    private void OnStoryChange(EStory story)
    {
        var factory = new UIBaseFactory(story, _transition.CurrentHero);
        // The order matters. The bonsai is placed on the background, and the hero on the bonsai. A
        // new background also drops the old bonsai, so an earlier bonsai or hero would be lost
        // with it.
        LoadLobbyBack(factory);
        LoadBonsai(factory);
        LoadHero(factory);
        LoadPreLevelBack(factory);
        mainScreen.UpdateStoryAndChapterNames();
    }

    private void LoadLobbyBack(UIBaseFactory factory) => mainScreen.InstantiateBackground(factory.GetLobbyBack());

    private void LoadBonsai(UIBaseFactory factory) => mainScreen.InstantiateBonsai(factory.GetBonsai());

    private void LoadHero(UIBaseFactory factory) => mainScreen.InstantiateHero(factory.GetHero());

    private void LoadPreLevelBack(UIBaseFactory factory) => preLevel.InstantiateBackground(factory.GetPreLevelBack());

    private void BeforeCloseAnimationCallbackDone()
    {
        // Each loader handler unsubscribes first, so it serves a single arrival.
        SceneLoader.BeforeCloseAnimationCallbackDone -= BeforeCloseAnimationCallbackDone;
        if (_stories.NotificationStoriesToOpen.Count > 0)
            UIScreenRecorder.Show<NewStoryUnlockScreen>();
    }

    private void CallbackDone()
    {
        SceneLoader.CallbackDone -= CallbackDone;
        // With stories still to announce, the unlock screen has the stage and the main screen does
        // not open here.
        if (_stories.NotificationStoriesToOpen.Count == 0)
            mainScreen.FirstOpen();
    }
}
