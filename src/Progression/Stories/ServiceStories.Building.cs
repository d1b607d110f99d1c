/*
 * Builds the runtime parts and story trees that the rest of ServiceStories works on. GetStory
 * calls BuildStory the first time a story is asked for, which goes down through BuildChapter and
 * BuildLevel. The parts must be built before the first tree, because BuildLevel looks its part up
 * in Parts. States and stars are copied into the models, so later changes have to go through
 * ProgressionStories to reach both sides.
 */
namespace DezeZudirov;

// Joins the tables with the saved progress. Whatever a table has and the save lacks is added to the save, locked.
public sealed partial class ServiceStories
{
    private StoryPartModel BuildPart(BalanceStoryPartModel balance)
    {
        // The hash is the part number times the story number plus 101: part 2 of a story numbered
        // 1 gives 2 * 102 = 204. ProgressionStories finds the record again by the same formula.
        var hash = StoryPartModel.CreateStoryPartHash((int)balance.eStory, balance.StoryPartID);
        var stored = _progress.FindPart(hash);
        if (stored is null)
        {
            stored = new ProgressStoryPartModel { StoryHash = hash };
            _progress.AddNewPart(stored);
        }

        return new StoryPartModel
        {
            eStory = balance.eStory,
            StoryPartID = balance.StoryPartID,
            IsNew = stored.IsNew,
            IsReceived = stored.IsReceived,
        };
    }

    private StoryModel BuildStory(EStory eStory)
    {
        var stored = _progress.FindStory(eStory);
        var story = new StoryModel { eStory = eStory, ProgressStory = stored?.ProgressStory ?? EProgressStory.Lock };
        // Without a table the story gets no chapters, and no record is made for it. One with no
        // record therefore stays locked, since Advance finds nothing to move.
        if (_balance.GetStory(eStory) is not { } balance)
            return story;

        // MendUnlocks may get here while looping over the saved stories. That works because a
        // story with a record adds nothing to that list.
        if (stored is null)
        {
            stored = new ProgressStoryModel { Story = balance.eStory, Chapters = balance.Chapters.ConvertAll(NewChapterRecord) };
            _progress.AddNewProgressStoryData(stored);
        }

        foreach (var chapter in balance.Chapters)
            story.Chapters.Add(BuildChapter(story, chapter, stored));
        return story;
    }

    private StoryChapterModel BuildChapter(StoryModel story, BalanceStoryChapterModel balance, ProgressStoryModel storedStory)
    {
        // Matched by number, so chapters may stand in a different order in the table and the save.
        var stored = storedStory.Chapters.Find(record => record.Chapter == balance.Chapter);
        if (stored is null)
        {
            // The new record already holds all the chapter's levels, so BuildLevel finds them and
            // adds none twice.
            stored = NewChapterRecord(balance);
            _progress.AddNewChapter(storedStory, stored);
        }

        var chapter = new StoryChapterModel
        {
            Story = story,
            Chapter = balance.Chapter,
            ChapterNameKey = balance.ChapterNameKey,
            ChapterState = stored.ChapterState,
        };
        foreach (var level in balance.StoryLevels)
            chapter.StoryLevels.Add(BuildLevel(chapter, level, stored));
        return chapter;
    }

    private StoryLevelModel BuildLevel(
        StoryChapterModel chapter, BalanceStoryLevelModel balance, ProgressStoryChapterModel storedChapter)
    {
        var stored = storedChapter.StoryLevels.Find(record => record.Level == balance.Level);
        if (stored is null)
        {
            stored = NewLevelRecord(balance);
            // The chapter is found through the record's own Story and Chapter, so the table's
            // level must name the chapter that contains it.
            _progress.LevelUpdateAfterNewVersionLogic(stored);
        }

        // The reward model gets the stored ProgressRewards object itself, not a copy, so flags set
        // later show through it at once.
        return new StoryLevelModel
        {
            StoryChapter = chapter,
            Level = balance.Level,
            LevelState = stored.LevelState,
            DifficultValue = balance.DifficultValue,
            DifficultModel = balance.DifficultModel,
            Reward = new RewardModel(_balance.GetRewards(balance), stored.ProgressRewards),
            StoryPart = FindPart(balance.Story, balance.StoryPartID),
            StoryPartDropPercent = balance.StoryPartDropPercent,
            Stars = stored.Stars,
            Scores = stored.Scores,
            TimeSeconds = stored.TimeSeconds,
        };
    }

    private ProgressStoryChapterModel NewChapterRecord(BalanceStoryChapterModel balance) =>
        new() { Chapter = balance.Chapter, StoryLevels = balance.StoryLevels.ConvertAll(NewLevelRecord) };

    /// <summary>
    /// LevelState is left at its default of 0, which is Lock.
    /// </summary>
    private ProgressStoryLevelModel NewLevelRecord(BalanceStoryLevelModel balance) => new()
    {
        Level = balance.Level,
        Story = balance.Story,
        Chapter = balance.Chapter,
        ProgressRewards = new ProgressRewardsModel(_balance.GetRewards(balance)),
    };
}
