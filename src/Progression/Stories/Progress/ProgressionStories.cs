/*
 * Stores the current story, the progress tree, the parts and the list of stories to announce, and
 * moves stories through their states. UnlockStory lists a story for announcement,
 * MarkStoryUnlocked takes it off the list, and MarkStoryInProgress follows when the player enters.
 * These steps go through Advance, so a call out of turn changes nothing. States and list are saved
 * by separate calls, which is why MendNotifications compares them when the service starts.
 */
namespace DezeZudirov;

/// <summary>
/// The saved story progress. Each change is made to the stored record and to its runtime model alike, then saved;
/// a model without a stored record is left alone.
/// </summary>
internal sealed partial class ProgressionStories
{
    public readonly StoredObject<EStory> CurrentStory = new("ProgressionStoriesCurrentStory", true, EStory.HowToStory);
    public readonly StoredObject<List<ProgressStoryModel>> StoriesProgress = new("ProgressionStories");
    public readonly StoredObject<List<ProgressStoryPartModel>> ProgressionStoriesParts = new("ProgressionStoriesParts");

    /// <summary>Stories unlocked and not yet announced to the player.</summary>
    public readonly StoredObject<List<EStory>> NotificationUnlockStory = new("ProgressionNotificationUnlockStory");

    public void SetupCurrentStory(EStory story) => ChangeCurrentStory(story);

    public void ChangeCurrentStory(EStory story) => CurrentStory.Value = story;

    public ProgressStoryModel? FindStory(EStory story) => StoriesProgress.Value.Find(stored => stored.Story == story);

    public void AddNewProgressStoryData(ProgressStoryModel story)
    {
        StoriesProgress.Value.Add(story);
        Save();
    }

    public void UnlockStory(StoryModel story)
    {
        // Stopping here on a repeated call keeps the story from being listed twice.
        if (!Advance(story, EProgressStory.Lock, EProgressStory.ReadyToUnlock))
            return;

        NotificationUnlockStory.Value.Add(story.eStory);
        NotificationUnlockStory.SaveDataInternal();
    }

    public void MarkStoryUnlocked(StoryModel story)
    {
        if (!Advance(story, EProgressStory.ReadyToUnlock, EProgressStory.IsWatchInScreen))
            return;

        NotificationUnlockStory.Value.Remove(story.eStory);
        NotificationUnlockStory.SaveDataInternal();
    }

    /// <summary>The list is saved apart from the states. Where the two disagree, the states hold.</summary>
    public void MendNotifications()
    {
        var waiting = StoriesProgress.Value.FindAll(stored => stored.ProgressStory == EProgressStory.ReadyToUnlock)
            .ConvertAll(stored => stored.Story);
        // Both sides are sorted first, so a different order alone is no mismatch; a missing, extra
        // or duplicate story is.
        if (!waiting.Order().SequenceEqual(NotificationUnlockStory.Value.Order()))
            NotificationUnlockStory.Value = waiting;
    }

    public void MarkStoryInProgress(StoryModel story) =>
        Advance(story, EProgressStory.IsWatchInScreen, EProgressStory.InProgress);

    public void UnlockFirstChapterOfStory(StoryModel story)
    {
        // A story without a table has no chapters to open, and index 0 below would throw.
        if (FindStory(story.eStory) is not { } stored || story.Chapters.Count == 0)
            return;

        // The first chapters, and below their first levels, are paired by position, not by number.
        // The chapter must have at least one level.
        var (chapter, storedChapter) = (story.Chapters[0], stored.Chapters[0]);
        // Once story and first chapter have both left Lock, a repeated unlock ends here and can't
        // reset them. MendUnlocks relies on the other case: story unlocked, chapter still locked.
        if (stored.ProgressStory != EProgressStory.Lock && storedChapter.ChapterState != EStoryChapterState.Lock)
            return;

        chapter.ChapterState = storedChapter.ChapterState = EStoryChapterState.ReadyToUnlock;
        chapter.StoryLevels[0].LevelState = storedChapter.StoryLevels[0].LevelState = EStoryLevelState.ReadyToUnlock;
        Save();
    }

    /// <summary>
    /// Moves a story one step, only if its saved state is exactly the expected one. The result
    /// tells the caller whether it moved, so follow-up work on the notification list runs once for
    /// each step.
    /// </summary>
    private bool Advance(StoryModel story, EProgressStory from, EProgressStory to)
    {
        if (FindStory(story.eStory) is not { } stored || stored.ProgressStory != from)
            return false;

        story.ProgressStory = stored.ProgressStory = to;
        Save();
        return true;
    }

    private void Save() => StoriesProgress.SaveDataInternal();
}
