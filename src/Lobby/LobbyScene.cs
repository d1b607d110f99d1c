namespace DezeZudirov.UIScripts;

/// <summary>Every screen of the lobby stands in its scene from the start, hidden until the recorder shows it.</summary>
public static class LobbyScene
{
    public static SceneObject[] Build()
    {
        var (main, preLevel, changeStory) = (new MainScreen(), new PreLevelScreen(), new ChangeStoryScreen());
        UIBaseScreenGridwalker[] screens =
        [
            preLevel,
            changeStory,
            new NewStoryUnlockScreen(changeStory),
            new StoryProgressScreen(),
            new StoriesViewerScreen(),
            new LimbScreen(),
            new ArenaScreen(),
            new TreasuryScreen(),
            new ShopScreen(),
            new SettingsScreen(),
        ];
        UIBaseScreenGridwalker[] popups =
        [
            new LanguagePopup(),
            new NotEnoughEnergy(),
            new NotEnoughResources(),
            new ChestInformationPopup(),
            new NewHeroPopup(),
        ];

        // Screens fade out and in through the night behind them.
        var canvas = new Canvas().With(Image.Solid(Theme.Night).Stretched(), new UIScreenRecorder(main, screens, popups));
        return [canvas, new MainMenuController(main, preLevel)];
    }
}
