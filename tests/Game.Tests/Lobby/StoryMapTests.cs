/*
 * Checks the story map: a chapter that unlocks when the map is opened, a boss whose name stays
 * hidden until then, and scrolling through all the levels. Winning a round number of levels, or
 * one less, puts the player right at a chapter or boss boundary, and the tests then act during the
 * opening animation or after it. Levels are found by object names such as Level61, numbered from
 * 1.
 */
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;

namespace Game.Tests.Lobby;

public sealed class StoryMapTests
{
    [Fact]
    public void A_chapter_opens_in_sight_with_its_first_level_and_what_is_locked_only_shakes() => WholeGame.Run(game =>
    {
        game.SkipTutorial(EStory.MistyForest);
        game.WinLevels(60);
        game.EnterLobby();
        // Index 6 is the seventh chapter, the one that begins with level 61 once 60 levels are
        // won.
        var chapter = ServiceLocator.Get<ServiceStories>().GetCurrentStory().Chapters[6];

        game.Open<StoryProgressScreen>("UIProgressClick");
        Assert.Equal(EStoryChapterState.ReadyToUnlock, chapter.ChapterState);
        game.Tap("Level62");

        // Level 62 is still locked behind 61, so the tap shakes it and opens no screen.
        Assert.True(game.Find("Level62").Get<ShakeTransformsLocal>()!.InAction);
        Assert.Equal(EStoryChapterState.Unlock, chapter.ChapterState);
        Assert.Contains("The Long Watch", game.Texts);
        // Goes from the fingertip to the object under it and up to its level, so the hand must
        // point at a level that accepts a tap.
        Assert.True(game.CanTap(Pointer.HitAt(game.ScreenPoint(game.Find<FTUEHand>()))!.GetInParents<UIStoryProgressLevelView>()!));

        game.Open<PreLevelScreen>("Level61");
        Assert.False(game.Shows("ForestBoss"));
        game.Open<StoryProgressScreen>("Back");
        game.Open<PreLevelScreen>("Level61");
    });

    [Fact]
    public void Leaving_the_map_while_a_chapter_opens_leaves_it_open_and_the_map_free() => WholeGame.Run(game =>
    {
        game.SkipTutorial(EStory.MistyForest);
        game.WinLevels(10);
        game.EnterLobby();
        game.Open<StoryProgressScreen>("UIProgressClick");

        // Leaves right after the map has opened, while the new chapter is still unfolding.
        game.Escape();
        game.Reach<MainScreen>();
        // Gives anything still running from the closed map time to do harm before the map is
        // opened again.
        game.Wait(2f);

        game.Open<StoryProgressScreen>("UIProgressClick");
        game.Wait(1f);
        game.Open<PreLevelScreen>("Level11");
    });

    [Fact]
    public void A_boss_keeps_his_name_until_his_level_opens() => WholeGame.Run(game =>
    {
        game.SkipTutorial(EStory.MistyForest);
        game.WinLevels(9);
        game.EnterLobby();
        var name = UtilitsLanguage.GetLocalizedBossName(EBossType.Psychopomps);

        game.Open<StoryProgressScreen>("UIProgressClick");
        // The placeholder must appear first, within 0.6 s, and the real name must replace it
        // within a second more. Checking the name alone would miss one that was shown too early.
        game.WaitUntil(() => game.Texts.Contains("? ? ?"), limit: 0.6f);
        Assert.DoesNotContain(name, game.Texts);
        game.WaitUntil(() => game.Texts.Contains(name), limit: 1f);

        game.Open<PreLevelScreen>("Level10");
        Assert.True(game.Shows("ForestBoss"));
    });

    [Fact]
    public void All_eighty_levels_scroll_by_and_only_those_near_the_view_are_drawn() => WholeGame.Run(game =>
    {
        game.StartInLobby(EStory.MistyForest);
        var scroll = game.Open<StoryProgressScreen>("UIProgressClick").Object.GetInChildren<ScrollView>()!;
        game.Wait(2f);
        var buttons = Stage.FindAll<UIStoryProgressLevelView>();
        // Inactive views are counted too, so at most 8 exist for the 80 levels: they must be
        // reused and not made for each level.
        Assert.InRange(Stage.FindAll<UIRewardStarsView>(includeInactive: true).Count, 1, 8);

        var (drawn, seen) = (new DrawList(), new HashSet<int>());
        // The condition does the work as well: each poll turns the wheel one notch, checks what is
        // in view and records it, until the end is reached.
        game.WaitUntil(() =>
        {
            game.Wheel(Screen.Size / 2f, -1f);
            var inView = buttons.FindAll(button => scroll.Viewport.WorldRect.Contains(button.Rect.Position));
            Assert.All(inView, button => Assert.True(button.Body.IsRunning));
            seen.UnionWith(inView.Select(button => button.LevelModel.Level));
            drawn.Collect();
            // The bound holds at each scroll position, so levels far from the view must not add to
            // the drawing.
            Assert.InRange(drawn.Count, 0, 300);
            return scroll.Progress > 0.999f;
        });

        // A level that never came into view would be missing from the set, so this also proves
        // that the scroll skipped none.
        Assert.Equal(Enumerable.Range(1, 80), seen.Order());
    });
}
