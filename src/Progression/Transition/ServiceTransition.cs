namespace DezeZudirov;

/// <summary>Carries the player's choices from the lobby into a level, and the outcome back.</summary>
public sealed class ServiceTransition : ICoreService
{
    private const float ThreeStarHealth = 0.9f;
    private const float TwoStarHealth = 0.7f;

    public StoryLevelModel? SelectedLevel { get; set; }

    public EHero CurrentHero { get; set; } = EHero.Wenloke;

    /// <summary>The section that the shop scrolls to when it opens.</summary>
    public EShopCategory ShopCategory { get; set; }

    /// <summary>Whose parts the viewer shows; <see cref="EStory.AddedLater"/> stands for the current story.</summary>
    public EStory StoryForShowParts { get; set; } = EStory.AddedLater;

    public StoredObject<LevelRewardResult> LastLevelRewardResult { get; } = new("ServiceGameTransition_LastLevelRewardResult");

    public EStory CurrentStory => Stories.CurrentStory;

    private static ServiceStories Stories => ServiceLocator.Get<ServiceStories>();

    public StoryModel GetCurrentStory() => Stories.GetCurrentStory();

    public void SelectNextLevel() => SelectedLevel = GetCurrentStory().NextLevel();

    public void RunLevel(StoryLevelModel level) => SelectedLevel = level;

    public List<StoryPartModel> GetStoryParts() =>
        Stories.GetStoryParts(StoryForShowParts == EStory.AddedLater ? CurrentStory : StoryForShowParts);

    public void PrepareToShowPartsFrom(EStory story) => StoryForShowParts = story;

    /// <summary>Rates the win of the selected level by the health left, pays its rewards and saves the outcome.</summary>
    /// <exception cref="InvalidOperationException">No level is selected.</exception>
    public LevelRewardResult EndLevelReward(int totalhealth, bool isRevived, ILevelRun run)
    {
        var level = SelectedLevel ?? throw new InvalidOperationException("No level is selected, so none can be won");
        var hero = ServiceLocator.Get<ServiceHeroes>().GetHero(CurrentHero);
        var stars = hero is null ? 1 : Rate(totalhealth, hero.Health, isRevived);

        var result = Stories.EndLevelReward(level, stars);
        LastLevelRewardResult.Value = result;
        ServiceAnalytics.LogEventLevelEnd(level, run.Steps, run.TimeFromStart, stars);
        return result;
    }

    /// <summary>Pays the consolation coins of a lost level.</summary>
    public void GameOverLevel(int reward) =>
        ServiceLocator.Get<ServiceResources>().UpdateResources(EResourceType.Coin, reward);

    internal static int Rate(int healthLeft, int fullHealth, bool isRevived) => ((float)healthLeft / fullHealth) switch
    {
        >= ThreeStarHealth when !isRevived => 3,
        >= TwoStarHealth => 2,
        _ => 1,
    };
}
