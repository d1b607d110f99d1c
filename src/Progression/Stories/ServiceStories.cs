using Velmora.Tutorial;

namespace DezeZudirov;

/// <summary>The game's view of the stories: one runtime tree for each, kept in step with the saved progress.</summary>
public sealed partial class ServiceStories : ICoreService
{
    private static readonly int[] TutorialParts = [1, 2, 4];

    private readonly BalanceStories _balance = new();
    private readonly ProgressionStories _progress = new();

    public ServiceStories()
    {
        if (CurrentStory == EStory.AddedLater)
            _progress.SetupCurrentStory(EStory.HowToStory);

        Parts = _balance.Parts.ConvertAll(BuildPart);
        GetCurrentStory();
        MendUnlocks();
    }

    public event Action<EStory>? OnStoryChange;

    /// <summary>The trees built so far, in the order they were asked for.</summary>
    public List<StoryModel> Stories { get; } = [];

    public List<StoryPartModel> Parts { get; }

    public EStory CurrentStory => _progress.CurrentStory.Value;

    /// <summary>Stories unlocked and not yet announced to the player.</summary>
    public List<EStory> NotificationStoriesToOpen => _progress.NotificationUnlockStory.Value;

    public bool IsForestUnlock =>
        GetStory(EStory.MistyForest).ProgressStory is EProgressStory.InProgress or EProgressStory.Complete;

    /// <summary>Stars earned in all stories.</summary>
    public int TotalStars => _progress.StoriesProgress.Value
        .SelectMany(story => story.Chapters)
        .SelectMany(chapter => chapter.StoryLevels)
        .Sum(level => level.Stars);

    public StoryModel GetStory(EStory eStory)
    {
        foreach (var known in Stories)
        {
            if (known.eStory == eStory)
                return known;
        }

        var story = BuildStory(eStory);
        Stories.Add(story);
        return story;
    }

    public StoryModel GetCurrentStory() => GetStory(CurrentStory);

    public List<StoryPartModel> GetStoryParts(EStory eStory) => Parts.FindAll(part => part.eStory == eStory);

    public void ChangeStory(EStory eStory)
    {
        MarkStoryInProgress(eStory);
        _progress.ChangeCurrentStory(eStory);
        OnStoryChange.SafeRaise(eStory);
    }

    /// <summary>The player has seen the story's announcement.</summary>
    public void MarkStoryUnlocked(EStory eStory) => _progress.MarkStoryUnlocked(GetStory(eStory));

    /// <summary>The player has entered a story that was announced.</summary>
    public void MarkStoryInProgress(EStory eStory) => _progress.MarkStoryInProgress(GetStory(eStory));

    public void MarkLevelUnlocked(StoryLevelModel level) => _progress.MarkLevelUnlocked(level);

    public void MarkChapterUnlocked(StoryChapterModel chapter) => _progress.MarkChapterUnlocked(chapter);

    public void MarkAsNotNewStoryPart(StoryPartModel part) => _progress.MarkAsNotNewStoryPart(part);

    /// <summary>Gives the parts that the tutorial has told and opens the prologue.</summary>
    public void FinishFTUE()
    {
        foreach (var partId in TutorialParts)
        {
            if (FindPart(EStory.HowToStory, partId) is { } part)
                GiveAsSeen(part);
        }

        Unlock(GetStory(EStory.HowToStory));
    }

    public void UnlockFTUEPart(int i)
    {
        if (FindPart(EStory.HowToStory, i) is { } part)
            _progress.StoryPartReceived(part);
    }

    public void ONLYTESTUNLOCKSTORY(EStory eStory) => Unlock(GetStory(eStory));

    public void ONLYTESTUNLOCKLEVELS()
    {
        foreach (var chapter in GetCurrentStory().Chapters)
        {
            _progress.MarkChapterUnlocked(chapter);
            foreach (var level in chapter.StoryLevels)
            {
                _progress.MarkLevelUnlocked(level);
                _progress.DoCompleteStars(level, StoryLevelModel.MaxStars);
            }
        }
    }

    public void ONLYTESTUNLOCKSTORYPARTS() => Parts.ForEach(GiveAsSeen);

    private StoryPartModel? FindPart(EStory story, int partId) =>
        Parts.Find(part => part.StoryPartHash == StoryPartModel.CreateStoryPartHash((int)story, partId));

    private void GiveAsSeen(StoryPartModel part)
    {
        _progress.StoryPartReceived(part);
        _progress.MarkAsNotNewStoryPart(part);
    }

    // Unlocking a story takes several saves, and nothing would repeat them after a crash in between or the loss of a file.
    private void MendUnlocks()
    {
        var steps = ServiceLocator.Get<ServiceTutorial>().TutorialData.Value;
        var isTutorialDone = steps.GetValueOrDefault((int)ETutorialStep.IsFTUECompeted);
        if (isTutorialDone && GetStory(EStory.HowToStory).ProgressStory == EProgressStory.Lock)
        {
            _progress.SetupCurrentStory(EStory.HowToStory);
            FinishFTUE();
        }

        foreach (var stored in _progress.StoriesProgress.Value)
        {
            if (stored is { ProgressStory: not EProgressStory.Lock, Chapters: [{ ChapterState: EStoryChapterState.Lock }, ..] })
                _progress.UnlockFirstChapterOfStory(GetStory(stored.Story));
        }

        _progress.MendNotifications();
    }

    private void Unlock(StoryModel story)
    {
        _progress.UnlockStory(story);
        _progress.UnlockFirstChapterOfStory(story);
    }
}
