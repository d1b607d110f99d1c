/*
 * Checks the progress through the stories: opening levels, paying rewards, collecting story parts
 * and saving. Tests that use Play stay in one session, while those with a device run it several
 * times, and each later run sees just what was saved. Wins go either straight to
 * Stories.EndLevelReward or through Transition, which also keeps the selected level and the last
 * result. Tests that need other tables edit a private copy of the content before the run that
 * reads it.
 */
using Newtonsoft.Json.Linq;
using static DezeZudirov.EStory;

namespace DezeZudirov.Tests;

public class StoriesTests
{
    [Fact]
    public void The_tutorial_opens_the_prologue_once_and_gives_its_three_parts() => Play(game =>
    {
        Assert.All(Stories.GetCurrentStory().Levels, level => Assert.Equal(EStoryLevelState.Lock, level.LevelState));

        Stories.FinishFTUE();
        Assert.Equal(EStoryLevelState.ReadyToUnlock, LevelOf(HowToStory, 1).LevelState);
        Assert.Equal([101L, 202L, 404L], game.Analytics.Named("story_part_receive").Select(sent => sent["story_part"]));
        Stories.EndLevelReward(LevelOf(HowToStory, 1), 3);
        // The second call comes after a win on purpose: it must neither set the finished level
        // back to ReadyToUnlock nor announce the story again.
        Stories.FinishFTUE();

        Assert.Equal([HowToStory], Stories.NotificationStoriesToOpen);
        Assert.Equal(EStoryLevelState.CompleteFullStars, LevelOf(HowToStory, 1).LevelState);
        Assert.Equal([1, 2, 4], Stories.Parts.Where(part => part.IsReceived && !part.IsNew).Select(part => part.StoryPartID));
    });

    [Fact]
    public void A_level_keeps_its_best_stars_and_pays_its_one_time_reward_once() => Play(_ =>
    {
        var level = LevelOf(MistyForest, 75);
        // The rows build on each other. The delta is the best result so far minus the stars of
        // this win: 0 - 2 = -2, 2 - 3 = -1, 3 - 3 = 0 and 3 - 1 = 2. The state follows the latest
        // win while the stars keep the best, and the one-time reward comes with the first
        // three-star win.
        foreach (var (stars, best, state, delta, oneTime) in new[]
        {
            (2, 2, EStoryLevelState.CompleteNotFull, -2, false),
            (3, 3, EStoryLevelState.CompleteFullStars, -1, true),
            (3, 3, EStoryLevelState.CompleteFullStars, 0, false),
            (1, 3, EStoryLevelState.CompleteNotFull, 2, false),
        })
        {
            var (coins, gems) = (Wallet["Coin"], Wallet["Gem"]);

            var result = Stories.EndLevelReward(level, stars);

            Assert.Equal((best, state, delta), (level.Stars, level.LevelState, result.StarsDelta));
            Assert.Equal(oneTime, result.OneTimeReward is not null);
            // Takes the reward row for the stars of this win, not for the best result, and MinDiff
            // and MaxDiff then fit its range to the level's difficulty.
            var row = new[] { level.Reward.FirstStar, level.Reward.SecondStar, level.Reward.ThirdStar }[stars - 1].Rewards[0];
            Assert.InRange(result.StarsReward["Coin"], row.MinDiff(level.DifficultValue), row.MaxDiff(level.DifficultValue));
            // The gems from the story part slot are not part of this sum, so result.Gems is added
            // separately below.
            var paid = result.StarsReward + (result.OneTimeReward ?? []);
            Assert.Equal((coins + paid["Coin"], gems + paid["Gem"] + result.Gems), (Wallet["Coin"], Wallet["Gem"]));
        }
    });

    /// <summary>
    /// With a chance of 0 the part stays open and the slot pays gems on each win. With a chance of
    /// 1 the slot is used up by the first win, which gives the part, or gems if the player already
    /// holds it.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "gems gems gems")]
    [InlineData(1f, false, "part none none")]
    [InlineData(1f, true, "gems none none")]
    public void The_story_part_slot_pays_the_part_or_gems(float chance, bool alreadyHeld, string expected)
    {
        using var device = EditableContent.NewDevice();
        device.Edit("balance/Locations/Location_0", story =>
            story["Chapters"]![0]!["StoryLevels"]![0]!["StoryPartDropPercent"] = chance);
        device.Run(_ =>
        {
            var level = LevelOf(HowToStory, 1);
            if (alreadyHeld)
                Stories.UnlockFTUEPart(level.StoryPart!.StoryPartID);

            // The query is lazy, so the three wins happen when string.Join reads it. The check of
            // IsReceived therefore has to come after that line. A result that mixes part and gems
            // ends up as "muddled".
            var wins = Enumerable.Range(0, 3).Select(_ => Stories.EndLevelReward(level, 1) switch
            {
                { IsStoryPart: true, AvailableStoryPart: true, StoryPartID: 5, Gems: 0 } => "part",
                { IsStoryPart: false, IsGems: true, Gems: > 0 } => "gems",
                { IsStoryPart: false, IsGems: false, Gems: 0 } => "none",
                _ => "muddled",
            });

            Assert.Equal(expected, string.Join(' ', wins));
            Assert.Equal(chance > 0, level.StoryPart!.IsReceived);
        });
    }

    [Fact]
    public void Wins_open_the_next_level_chapter_and_story_and_all_of_it_is_saved()
    {
        using var device = NewDevice();
        device.Run(game =>
        {
            Stories.FinishFTUE();
            Stories.MarkStoryUnlocked(HowToStory);
            Assert.Equal([1, 2, 3, 4, 5, 6], WinNextLevels(6));
            // With the six levels of the prologue won, NextLevel goes back to the first.
            Assert.Equal(1, Stories.GetCurrentStory().NextLevel().Level);
            // Wins the last level a second time, which must not report the end of the prologue or
            // the opening of the forest again.
            Stories.EndLevelReward(LevelOf(HowToStory, 6), 2);
            Assert.Single(game.Analytics.Named("unlock_bonsai_MistyForest"));
            Assert.Single(game.Analytics.Named("finish_prolog"));
        });
        device.Run(_ =>
        {
            Assert.Equal([MistyForest], Stories.NotificationStoriesToOpen);
            Stories.ChangeStory(MistyForest);
            // Choosing the story is not enough to unlock it. That takes MarkStoryUnlocked.
            Assert.False(Stories.IsForestUnlock);
            Stories.MarkStoryUnlocked(MistyForest);
            Stories.ChangeStory(MistyForest);
            Assert.Equal(Enumerable.Range(1, 10), WinNextLevels(10));
        });
        device.Run(game =>
        {
            var forest = Stories.GetCurrentStory();
            Assert.True(Stories.IsForestUnlock);
            Assert.Empty(Stories.NotificationStoriesToOpen);
            // Six prologue levels and ten forest levels with two stars each make 32, of which 20
            // belong to the forest. Its 80 levels can give 240.
            Assert.Equal((32, 20, 240), (Stories.TotalStars, forest.CurrentStars, forest.TotalStars));
            Assert.Equal(EStoryChapterState.ReadyToUnlock, forest.Chapters[1].ChapterState);
            Assert.Equal(EStoryChapterState.Lock, forest.Chapters[2].ChapterState);

            Assert.Equal(Enumerable.Range(11, 70), WinNextLevels(70));
            // SelectedLevel is still level 80 here. Winning the last level again must not announce
            // or report a story that has no table.
            Stories.EndLevelReward(Transition.SelectedLevel!, 3);
            Assert.Empty(Stories.NotificationStoriesToOpen);
            Assert.Empty(game.Analytics.Named("unlock_bonsai"));
            Assert.Empty(game.Errors);
            Assert.All(Stories.Parts, part => Assert.True(part.IsReceived, $"{part.eStory} {part.StoryPartID}"));
        });
    }

    [Fact]
    public void Levels_and_chapters_of_a_newer_table_join_the_save_locked()
    {
        const string Table = "balance/Locations/Location_1";
        using var device = EditableContent.NewDevice();
        device.Edit(Table, story =>
        {
            var first = story["Chapters"]![0]!;
            // Shortens the chapter before it goes into the new array. Json.NET copies a token that
            // already has a parent, so a later removal would not reach the copy.
            first["StoryLevels"]!.Last!.Remove();
            story["Chapters"] = new JArray(first);
        });
        device.Run(_ =>
        {
            Stories.ChangeStory(MistyForest);
            Stories.ONLYTESTUNLOCKLEVELS();
        });

        // Edit reads the shipped table, so an empty change brings back the missing level and
        // chapters.
        device.Edit(Table, _ => { });
        device.Run(_ =>
        {
            // The nine old levels keep their three stars. The other 80 - 9 = 71 join as locked,
            // among them level 10 in a chapter that was already complete.
            Assert.Equal(9 * 3, Stories.TotalStars);
            Assert.Equal(71, Stories.GetCurrentStory().Levels.Count(level => level.LevelState == EStoryLevelState.Lock));
            Assert.Equal(EStoryChapterState.Lock, Stories.GetCurrentStory().Chapters[1].ChapterState);
            Stories.EndLevelReward(LevelOf(MistyForest, 10), 1);
        });
        // Winning the added level gives the 28th star and leads on to level 11 in the next
        // chapter.
        device.Run(_ => Assert.Equal((28, 11), (Stories.TotalStars, Stories.GetCurrentStory().NextLevel().Level)));
    }

    [Fact]
    public void The_shelf_without_a_table_is_never_the_story_that_the_game_starts_in()
    {
        using var device = NewDevice();
        // The choice is accepted within the run, but the next start has to fall back to the
        // prologue.
        device.Run(_ => Stories.ChangeStory(AddedLater));
        device.Run(_ => Assert.Equal(HowToStory, Stories.CurrentStory));
    }

    [Fact]
    public void A_win_is_reported_and_kept_for_the_lobby_while_a_loss_only_pays_coins()
    {
        using var device = NewDevice();
        device.Run(game =>
        {
            Transition.SelectedLevel = LevelOf(MistyForest, 12);
            // The hero was revived, so this win counts two stars although it ends with the health
            // of an untouched hero.
            Transition.EndLevelReward(Kestie.Health, isRevived: true, new Run(41, 65432.5));

            // The values must come in this order: story, chapter, level, then the steps and time
            // of the run. Whole numbers arrive as long, hence the suffixes.
            Assert.Equal(["MistyForest", 2L, 12L, 41L, 65432.5, 2L], Assert.Single(game.Analytics.Named("level_end")).Values);
            Assert.Empty(Assert.Single(game.Analytics.Named("level_end_MistyForest_2_12")));
        });
        device.Run(_ =>
        {
            // The loss adds its 25 coins but must not replace the result of the win, which is
            // still waiting from the run before.
            Transition.GameOverLevel(25);

            var kept = Transition.LastLevelRewardResult.Value;
            Assert.Equal((true, 2, -2), (kept.AvailableStars, kept.StarsCount, kept.StarsDelta));
            Assert.Equal(kept.StarsReward["Coin"] + 25, Wallet["Coin"]);
        });
    }

    /// <summary>
    /// Wins the given number of levels with two stars each and returns their numbers in the order
    /// played. SelectNextLevel has to run before each win, because it sets SelectedLevel. The
    /// spread runs the query at once, so the wins are done when the method returns.
    /// </summary>
    private static List<int> WinNextLevels(int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        Transition.SelectNextLevel();
        Stories.EndLevelReward(Transition.SelectedLevel!, 2);
        return Transition.SelectedLevel!.Level;
    })];

    /// <summary>
    /// Stands in for a played level and carries just the steps and time that the report needs.
    /// </summary>
    private sealed record Run(int Steps, double TimeFromStart) : ILevelRun;
}
