/*
 * Settles a won level. EndLevelReward first records the stars and opens the next level, chapter or
 * story, then settles the story part, the one-time reward and the star reward, and finally adds
 * them up for the wallet. The steps share the LevelRewardResult, so what is to be paid must be in
 * it before DoReceiveResources runs. Progress is saved along the way, ahead of the payment.
 */
namespace DezeZudirov;

public sealed partial class ServiceStories
{
    /// <summary>Records a win, opens what follows the level and pays all its rewards into the wallet in one step.</summary>
    public LevelRewardResult EndLevelReward(StoryLevelModel level, int stars)
    {
        // StarsDelta has to be taken before DoStarsCalculate raises level.Stars. It is old best
        // minus this run: 1 before and 3 now gives -2.
        var result = new LevelRewardResult { StarsCount = stars, StarsDelta = level.Stars - stars };
        DoStarsCalculate(level, stars);
        DoRewardStoryPart(level, result);
        result.OneTimeReward = CanOneTimeReward(level, stars) ? DoOneTimeReward(level) : null;
        result.StarsReward = DoStarsReward(level, stars);
        DoReceiveResources(result);
        result.AvailableResources = true;
        result.AvailableStars = true;
        return result;
    }

    /// <summary>
    /// Looks for the next level in the same chapter first. Chapters count from 1, so in a story of
    /// three, finishing chapter 2 opens chapter 3, and finishing chapter 3 opens the next story.
    /// This needs chapter numbers without gaps.
    /// </summary>
    private void DoStarsCalculate(StoryLevelModel level, int stars)
    {
        _progress.DoCompleteStars(level, stars);

        var chapter = level.StoryChapter;
        if (FindLevelAfter(level, chapter) is { } next)
            _progress.MarkLevelReadyToUnlock(next);
        else if (chapter.Chapter != chapter.Story.Chapters.Count)
            OpenChapterAfter(level);
        else
            OpenStoryAfter(chapter.Story.eStory);
    }

    /// <summary>
    /// Level numbers run on across chapters, so the same search serves the next chapter: if one
    /// ends at level 10, the next must contain level 11.
    /// </summary>
    private static StoryLevelModel? FindLevelAfter(StoryLevelModel level, StoryChapterModel within) =>
        within.StoryLevels.Find(other => other.Level == level.Level + 1);

    private void OpenChapterAfter(StoryLevelModel level)
    {
        var finished = level.StoryChapter;
        if (finished.Story.Chapters.Find(other => other.Chapter == finished.Chapter + 1) is not { } chapter)
        {
            Log.Error($"WHAT?? NO NEXT CHAPTER: {level}");
            return;
        }

        _progress.MarkChapterReadyToUnlock(chapter);
        if (FindLevelAfter(level, chapter) is { } next)
            _progress.MarkLevelReadyToUnlock(next);
        else
            Log.Error($"WHAT?? NO NEXT LEVEL IN CHAPTER: {level} CH {chapter}");
    }

    private void OpenStoryAfter(EStory finished)
    {
        // The next story is the one with the next enum number; its tree is built here if nobody
        // has asked for it yet.
        var next = GetStory(finished + 1);
        if (next.ProgressStory != EProgressStory.Lock)
            return;

        // A story without a table of its own stays locked, and every later win would tell of it again.
        Unlock(next);
        if (next.ProgressStory == EProgressStory.Lock)
            return;

        Log.Error("История пройдена, открываем следующую");
        ServiceAnalytics.LogEventUnlockBonsai(next.eStory.ToString());
        if (finished == EStory.HowToStory)
            ServiceAnalytics.LogEventFinishProlog();
    }

    // Every win without the part pays gems and rolls again. The slot closes when the part drops here,
    // or after one last payment when the part came another way.
    private void DoRewardStoryPart(StoryLevelModel level, LevelRewardResult result)
    {
        if (level.StoryPart is not { } part || (part.IsReceived && level.Reward.GemsFromStoryPart))
            return;

        // A part received elsewhere is not rolled for; it falls through to the gems.
        if (!part.IsReceived && RollDrop(level.StoryPartDropPercent))
        {
            _progress.StoryPartReceived(part);
            result.AvailableStoryPart = true;
            result.IsStoryPart = true;
            result.StoryPartID = part.StoryPartID;
        }
        else
        {
            result.IsGems = true;
            // Drawn without the level's DifficultValue, unlike the star and one-time rewards.
            result.Gems = level.Reward.GemsForPart.Draw();
        }

        // StoryPartReceived has just set IsReceived if the part dropped, so this closes the slot
        // after a drop as well as after the last gems. The next win then returns at the top.
        if (part.IsReceived)
            _progress.MarkGemsReceived(level);
    }

    /// <summary>
    /// The two weights add up to 1: a chance of 0.25 weighs 0.25 for a drop against 0.75 for none.
    /// The chance must lie between 0 and 1, or one weight turns negative.
    /// </summary>
    private static bool RollDrop(float chance) =>
        RandomProportion.ChooseByRandom([RandomProportion.Create(chance, true), RandomProportion.Create(1 - chance, false)]);

    private bool CanOneTimeReward(StoryLevelModel level, int stars) =>
        stars == StoryLevelModel.MaxStars && !_progress.GetLevelProgressOneTimeReward(level);

    private ResourceSet DoOneTimeReward(StoryLevelModel level)
    {
        // The flag is set before the reward is rolled, so the next full-star win finds it and pays
        // nothing more from here.
        _progress.DoOneTimeReward(level);
        return level.Reward.OneTimeReward.ToResourceSet(level.DifficultValue);
    }

    /// <summary>
    /// Pays the reward of the reached star count alone, not the sum of the lower ones, and pays it
    /// on replays too.
    /// </summary>
    private static ResourceSet DoStarsReward(StoryLevelModel level, int stars)
    {
        var reward = stars switch
        {
            1 => level.Reward.FirstStar,
            2 => level.Reward.SecondStar,
            3 => level.Reward.ThirdStar,
            _ => new BalanceReward(),
        };
        return reward.ToResourceSet(level.DifficultValue);
    }

    private static void DoReceiveResources(LevelRewardResult result)
    {
        var gems = new ResourceSet(EResourceType.Gem, result.Gems);
        // OneTimeReward is null when none was due, so an empty set takes its place in the sum.
        var total = result.StarsReward + (result.OneTimeReward ?? new ResourceSet()) + gems;
        ServiceLocator.Get<ServiceResources>().UpdateResources(total);
    }
}
