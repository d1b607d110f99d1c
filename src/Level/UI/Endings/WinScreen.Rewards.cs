/*
 * Plays the win screen's rewards as a coroutine, from a result that Settle has already paid and
 * stored, so nothing here changes what the player owns. Celebrate builds the chests from the
 * result, puts them in place and runs Open on them one after another. The chests share one queue
 * of prize places, sized beforehand to the total of their prizes. CanClose turns true only at the
 * end, and until then UIClose does nothing.
 */
namespace CoreGame;

// Stars, then chests, then each chest's prizes, then the buttons.
public sealed partial class WinScreen
{
    private const float SecondsPerStar = 0.5f;
    private const float SecondsPerChest = 0.6f;
    private const float OneTimeChestDelay = 0.3f;
    private const float StoryPartChestDelay = 0.7f;
    private const float OneTimePrizePause = 0.25f;
    private const float HopHeight = 5f;
    private const float HopSeconds = 0.25f;
    private const float PrizeInterval = 0.45f;
    private const float ButtonsFadeSeconds = 1f;
    private const float SlideSeconds = 0.5f;

    private static readonly Vector2 ChestShowUpScale = new(3f);

    private static List<Chest> ChestsOf(LevelRewardResult result)
    {
        // The stars' chest is there even when its list of prizes is empty; it then hops and gives
        // nothing.
        List<Chest> chests = [new(new UIRewardStarsView(), 0f, PrizesOf(result.StarsReward))];
        if (result.OneTimeReward is { } oneTime)
            chests.Add(new(new UIRewardOneTimeView(), OneTimeChestDelay, PrizesOf(oneTime), OneTimePrizePause));

        // A story part goes before gems, so a result with both shows only the part and there are
        // three chests at most.
        if (result.IsStoryPart)
            chests.Add(new(new UIRewardStoryPart(), StoryPartChestDelay, [new(nameof(EResourceType.None), result.StoryPartID)]));
        else if (result.IsGems)
            chests.Add(new(new UIRewardStoryPart(), StoryPartChestDelay, PrizesOf(new ResourceSet(EResourceType.Gem, result.Gems))));

        return chests;
    }

    /// <summary>
    /// A prize of zero would otherwise take a place and a pause of its own.
    /// </summary>
    private static List<KeyValuePair<string, int>> PrizesOf(ResourceSet reward) => [.. reward.Where(prize => prize.Value != 0)];

    private IEnumerator Celebrate(LevelRewardResult result)
    {
        _uiStars.SetupCount(result.StarsCount);
        yield return Wait.Seconds(result.StarsCount * SecondsPerStar);

        var chests = ChestsOf(result);
        foreach (var (chest, place) in chests.Zip(MakeChestPlaces(chests.Count)))
            place.Add(chest.View).SetupForWinScreen(ChestShowUpScale, _centerRect, chest.Delay);

        // Open takes one place per prize and Dequeue throws on an empty queue, so the count must
        // cover all chests: 2, 1 and 1 prizes need 4 places.
        var places = new Queue<SceneObject>(MakePrizePlaces(chests.Sum(chest => chest.Prizes.Count)));
        yield return Wait.Seconds(chests.Count * SecondsPerChest);
        foreach (var chest in chests)
            yield return Open(chest, places);

        _buttonsCanvas.TweenAlpha(1f, ButtonsFadeSeconds);
        _buttonsCanvas.Object.TweenAnchoredPosition(Vector2.Zero, SlideSeconds);
        _chests.TweenAnchoredPosition(Vector2.Zero, SlideSeconds);
        yield return null;
        CanClose = true;
    }

    private static IEnumerator Open(Chest chest, Queue<SceneObject> places)
    {
        chest.View.Activate(HopHeight, HopSeconds);
        // Two hop lengths, then the chest's own pause per prize: a one-time chest with 3 prizes
        // waits 0.5 + 0.75 = 1.25 seconds, the others 0.5.
        yield return Wait.Seconds(2f * HopSeconds + chest.Prizes.Count * chest.PausePerPrize);
        foreach (var prize in chest.Prizes)
        {
            UIResourcePair.Spawn(prize, UIResourcePair.Tile, places.Dequeue()).Animate(chest.View.Object.Position);
            yield return Wait.Seconds(PrizeInterval);
        }
    }

    private sealed record Chest(UIRewardChestView View, float Delay, List<KeyValuePair<string, int>> Prizes, float PausePerPrize = 0f);
}
