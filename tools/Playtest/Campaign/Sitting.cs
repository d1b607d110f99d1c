/*
 * Plays one stretch of a campaign on a running game, from either the tutorial or a return to the
 * saved state. Play then repeats one round: find the due level, do the chores, enter, play, and
 * arrive back in the lobby. Each try is recorded in the shared campaign, whose count of attempts
 * and wins decides when the rounds stop. At the end the player's belongings are left there as
 * text, for the next sitting to compare with what the game has loaded. Whatever does not match is
 * thrown as an exception.
 */
using CORE.Misc.ScenesLoader;
using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>One run of the game in a campaign: from its start, through a few attempts, to the main screen.</summary>
internal sealed class Sitting(GameDriver game, Campaign campaign)
{
    private const int AttemptsAtMost = 10;
    private const float ArrivalTime = 3f;

    /// <summary>
    /// The order matters: the due level is the first one without a star, so the first story is
    /// finished before the second is begun.
    /// </summary>
    private static readonly EStory[] StoriesInOrder = [EStory.HowToStory, EStory.MistyForest];
    private static readonly EResourceType[] Savings = [EResourceType.Coin, EResourceType.Gem, EResourceType.CommonRune];

    private readonly LobbyChores _chores = new(game);

    private static ServiceStories Stories => ServiceLocator.Get<ServiceStories>();

    private static ServiceEnergy Energy => ServiceLocator.Get<ServiceEnergy>();

    /// <summary>The first level without a star.</summary>
    private static StoryLevelModel DueLevel =>
        StoriesInOrder.SelectMany(story => Stories.GetStory(story).Levels).First(level => level.Stars == 0);

    /// <summary>What must be the same after a restart.</summary>
    private string Belongings =>
        $"{Stories.TotalStars} stars, hero level {LobbyChores.Hero.Level}, "
        + string.Join(", ", Savings.Select(kind => $"{game.Holds(kind)} {kind}"));

    /// <summary>
    /// Belongings are null only until a sitting has reached its end, which is how the first start
    /// is told from a return.
    /// </summary>
    public void Play()
    {
        if (campaign.Belongings == null)
            game.PlayTutorial(skip: false);
        else
            ComeBack();

        Arrive();
        // The bound is fixed before the first round and checked only between rounds. Starting from
        // 30 attempts it is 40, but a round begun at 39 that loses and retries ends at 41.
        for (var last = campaign.Attempts.Count + AttemptsAtMost; campaign.Attempts.Count < last && !campaign.IsOver;)
        {
            // Kept for the whole round, because the property moves on to the next level as soon as
            // this one has a star.
            var level = DueLevel;
            Prepare(level);
            Enter(level);
            PlayAndLeave(level);
            Arrive();
        }

        campaign.Belongings = Belongings;
        if (game.MissingContent.Count > 0)
            throw new InvalidDataException($"Missing: {string.Join(", ", game.MissingContent)}");
    }

    private void ComeBack()
    {
        // Compared before the lobby is entered, so the text shows what was loaded and not what the
        // lobby's own steps may add.
        if (Belongings != campaign.Belongings)
            throw new InvalidDataException($"The game was left with {campaign.Belongings}, and starts with {Belongings}.");

        game.EnterLobby();
    }

    private void Arrive()
    {
        game.WaitUntil(() => game.Shows<MainMenuController>() && !SceneLoader.InProgress);
        // A newly opened story has to be welcomed before the main screen is sought.
        if (Stories.NotificationStoriesToOpen.Count > 0)
            game.WelcomeStory();

        game.Reach<MainScreen>();
        game.Wait(ArrivalTime);
    }

    private void Prepare(StoryLevelModel level)
    {
        // Must come before entering, as the level that the lobby offers is checked against the due
        // one.
        if (Stories.CurrentStory != level.StoryChapter.Story.eStory)
            _chores.ChangeStory(level.StoryChapter.Story.eStory);

        // In every other chapter he only ever presses play, as some players do.
        if (level.StoryChapter.Chapter % 2 == 1 && level.LevelState == EStoryLevelState.ReadyToUnlock)
            _chores.VisitMap();

        if (!Energy.CanUseEnergy(level.Reward.Energy))
        {
            game.Pause(Energy.Full);
            game.Wait(ArrivalTime);
        }

        _chores.ClaimMissions();
        _chores.OpenChests();
        _chores.UpgradeHero();
    }

    private void Enter(StoryLevelModel level)
    {
        game.Open<PreLevelScreen>(nameof(MainScreen.UIContinueStoryClick));
        // The pattern matches whatever is selected and only gives it a name for the message.
        if (ServiceLocator.Get<ServiceTransition>().SelectedLevel is var offered && offered != level)
            throw new InvalidDataException($"The lobby offers {offered} in place of {level}.");

        Load(nameof(PreLevelScreen.UIPlayClick));
    }

    /// <summary>After a loss he tries once more on the spot, and then goes to see what the lobby has for him.</summary>
    private void PlayAndLeave(StoryLevelModel level)
    {
        // The second try's result is not needed: a level lost twice still has no star, so the next
        // round finds it due again.
        if (!Try(level) && Energy.CanUseEnergy(level.Reward.Energy))
        {
            Load("Retry");
            Try(level);
        }

        Load("Leave");
    }

    private bool Try(StoryLevelModel level)
    {
        var isWon = game.FinishLevel();
        if (isWon)
            game.AwaitRewards();

        // The first story is filed under 0, so its attempts stay apart from chapter 1 of the long
        // story.
        var chapter = level.StoryChapter.Story.eStory == EStory.HowToStory ? 0 : level.StoryChapter.Chapter;
        // Recorded after the rewards, so the hero's level is the one he has then. This call throws
        // at the campaign's limit of losses in a row, and the sitting then ends without leaving
        // the level.
        campaign.Record(new Attempt(chapter, level.Level, LobbyChores.Hero.Level, level.Stars));
        return isWon;
    }

    private void Load(string button)
    {
        game.Tap(button);
        // Waits for the load to begin first; without this, the next wait could pass at once,
        // before the tap had taken effect.
        game.WaitUntil(() => SceneLoader.InProgress);
        game.WaitUntil(() => !SceneLoader.InProgress);
    }
}
