/*
 * Lights the navigation buttons' badges and points the tutorial hand at them. Each check works out
 * one condition, sets its badge through Light and returns the same answer. CheckBadges uses only
 * the lighting, while CheckNotify also turns the answers into hints.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class BottomPanel
{
    private static bool Light(SceneObject badge, bool isLit)
    {
        badge.SetActive(isLit);
        return isLit;
    }

    private void CheckBadges()
    {
        CheckLimboNotify();
        CheckFreeChestNotify();
        CheckNewStoryNotify();
    }

    private bool CheckLimboNotify()
    {
        var heroes = ServiceLocator.Get<ServiceHeroes>();
        var hero = heroes.GetHero(ServiceLocator.Get<ServiceTransition>().CurrentHero);
        // A missing hero or a reached maximum leaves the cost null, so no price is asked for an
        // upgrade that cannot be had.
        var starCost = hero is { IsMaximumStars: false } ? heroes.GetHeroStarsUpCost(hero) : null;
        var levelCost = hero != null && hero.Level < hero.MaxLevel ? heroes.GetHeroLevelUpCost(hero) : null;
        return Light(
            _availableLimboUpgrade, _serviceResources.IsEnoughOnlyWatch(starCost) || _serviceResources.IsEnoughOnlyWatch(levelCost));
    }

    private bool CheckFreeChestNotify()
    {
        var treasury = ServiceLocator.Get<ServiceTreasury>();
        // Until the forest is unlocked the badge stays dark and the treasury is not asked. After
        // that one free chest or a finished timer is enough, and a missing timer does not match
        // the pattern.
        return Light(_availableFreeChest, _serviceStories.IsForestUnlock && (
            treasury.CanOpenFreeGoldChest()
            || treasury.CanOpenFreeSilverChest()
            || ServiceLocator.Get<ServiceCoreTimer>().Peek(UITreasuryADsShelf.TimerKey) is { IsFinish: true }));
    }

    private bool CheckNewStoryNotify() =>
        Light(_availableLNewStory, _serviceStories.Stories.Exists(story => story.ProgressStory == EProgressStory.IsWatchInScreen));

    private void CheckNotify()
    {
        // A hint is given once, so it is kept for a screen on which its button can be seen, and is not being left.
        var isInSight = _navPanel.IsActive && UIScreenRecorder.Instance.OpenScreenList[^1].NeedNavPanel;
        // The check stands first so that its badge is refreshed even when no hint may be shown.
        // Swapping the two would skip it.
        if (CheckFreeChestNotify() && isInSight)
            LobbyHint.Once(ETutorialGrid.IsTreasury, _chestsBtn, HintRotation);
        if (CheckNewStoryNotify() && isInSight)
            LobbyHint.Once(ETutorialGrid.IsNewStory, _storiesBtn, HintRotation);
        if (CheckLimboNotify() && isInSight)
            LobbyHint.Once(ETutorialGrid.IsLimboScreen, _limboBtn, EdgeHintRotation);
    }
}
