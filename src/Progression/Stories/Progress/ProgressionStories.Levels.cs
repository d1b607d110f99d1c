/*
 * Writes chapter and level progress into the saved stories. The marking methods take a runtime
 * model, find its record by story, chapter number and level number, and set the state in both
 * before saving. Level changes go through Change, which does nothing when there is no record. The
 * two methods that add records are called while ServiceStories builds a tree.
 */
namespace DezeZudirov;

internal sealed partial class ProgressionStories
{
    /// <summary>Adds a chapter that the table has gained since the story was first saved.</summary>
    public void AddNewChapter(ProgressStoryModel story, ProgressStoryChapterModel chapter)
    {
        story.Chapters.Add(chapter);
        Save();
    }

    /// <summary>Adds a level that the table has gained since the story was first saved.</summary>
    public void LevelUpdateAfterNewVersionLogic(ProgressStoryLevelModel level)
    {
        // The chapter is looked up by the numbers inside the record, so it must already be in the
        // save; otherwise nothing is added.
        FindChapter(level.Story, level.Chapter)?.StoryLevels.Add(level);
        Save();
    }

    public void MarkChapterReadyToUnlock(StoryChapterModel chapter)
    {
        // Only a locked chapter moves, so winning an old level again can't send an unlocked
        // chapter back.
        if (GetChapter(chapter) is not { ChapterState: EStoryChapterState.Lock } stored)
            return;

        chapter.ChapterState = stored.ChapterState = EStoryChapterState.ReadyToUnlock;
        Save();
    }

    public void MarkChapterUnlocked(StoryChapterModel chapter)
    {
        if (GetChapter(chapter) is not { } stored)
            return;

        chapter.ChapterState = stored.ChapterState = EStoryChapterState.Unlock;
        Save();
    }

    public void MarkLevelReadyToUnlock(StoryLevelModel level)
    {
        // The runtime state is tested here; a level already opened or won keeps its state when the
        // level before it is replayed.
        if (level.LevelState == EStoryLevelState.Lock)
            Change(level, stored => level.LevelState = stored.LevelState = EStoryLevelState.ReadyToUnlock);
    }

    public void MarkLevelUnlocked(StoryLevelModel level) =>
        Change(level, stored => level.LevelState = stored.LevelState = EStoryLevelState.Unlock);

    /// <summary>Records a win. The stars keep the best result; the state follows this run.</summary>
    public void DoCompleteStars(StoryLevelModel level, int stars) => Change(level, stored =>
    {
        // With a best of 3 and a run of 2, Stars stays 3 while the state becomes CompleteNotFull.
        level.Stars = stored.Stars = Math.Max(stored.Stars, stars);
        level.LevelState = stored.LevelState =
            stars == StoryLevelModel.MaxStars ? EStoryLevelState.CompleteFullStars : EStoryLevelState.CompleteNotFull;
    });

    public bool GetLevelProgressOneTimeReward(StoryLevelModel level) =>
        GetLevel(level)?.ProgressRewards.OneTimeRewardReceived ?? false;

    /// <summary>
    /// Raises the flag only; the caller pays. RewardModel reads this same record, so there is no
    /// runtime copy to set.
    /// </summary>
    public void DoOneTimeReward(StoryLevelModel level) =>
        Change(level, stored => stored.ProgressRewards.OneTimeRewardReceived = true);

    public void MarkGemsReceived(StoryLevelModel level) =>
        Change(level, stored => stored.ProgressRewards.GemsFromStoryPart = true);

    private void Change(StoryLevelModel level, Action<ProgressStoryLevelModel> change)
    {
        if (GetLevel(level) is not { } stored)
            return;

        change(stored);
        Save();
    }

    private ProgressStoryChapterModel? FindChapter(EStory story, int number) =>
        FindStory(story)?.Chapters.Find(stored => stored.Chapter == number);

    private ProgressStoryChapterModel? GetChapter(StoryChapterModel chapter) =>
        FindChapter(chapter.Story.eStory, chapter.Chapter);

    private ProgressStoryLevelModel? GetLevel(StoryLevelModel level) =>
        GetChapter(level.StoryChapter)?.StoryLevels.Find(stored => stored.Level == level.Level);
}
