/*
 * Checks the shipped texts in the languages that Localization lists. The first test compares the
 * raw terms, the second reads them through the accessors that the game uses, and the third
 * compares the boss's lines with the terms they come from. ComposedTexts gathers the texts that
 * are built from arguments, in whichever language is set when it is called.
 */
using System.Text.RegularExpressions;

namespace DezeZudirov.Tests;

public class ShippedWordsTests
{
    [Fact]
    public void Every_term_is_there_in_every_language_with_the_same_placeholders() => Headless.Run(_ =>
        Assert.All(Localization.Terms, term => Assert.All(Localization.Languages, language =>
        {
            // A missing language gives null here, so it fails the next assertion instead of
            // throwing on the lookup.
            var text = term.Value.GetValueOrDefault(language);
            Assert.False(string.IsNullOrWhiteSpace(text));
            Assert.Equal(Placeholders(term.Value["en"]), Placeholders(text));
        })));

    [Fact]
    public void Every_accessor_finds_its_term_and_every_page_is_shipped() => Play(game =>
    {
        foreach (var language in Localization.Languages)
        {
            Localization.Language = language;
            // Reads the properties by reflection, so a new one is covered without a change here.
            // It must be static and must not return null, or the test throws.
            var texts = new[] { typeof(UtilitsLanguage), typeof(UtilityLanguage) }
                .SelectMany(type => type.GetProperties())
                .Select(property => property.GetValue(null)!.ToString()!)
                .ToList();

            // Some properties return a path after the prefix "page:" instead of a text. There must
            // be three in each language, and the files they name must exist.
            var pages = texts.Where(text => text.StartsWith("page:")).ToList();
            Assert.Equal(3, pages.Count);
            Assert.All(pages, page => Assert.True(Content.Exists("pages/" + page["page:".Length..])));
            // A brace that is left over means that a placeholder was not filled.
            Assert.All(ComposedTexts(), text => Assert.DoesNotContain("{", text));
        }

        // Stands after the loop, so it covers the lookups made in each of the languages.
        Assert.Empty(game.MissingContent);
    });

    [Fact]
    public void In_a_fight_the_boss_draws_from_all_his_lines_and_no_others() => Play(game =>
    {
        foreach (var chapter in Stories.GetStory(EStory.MistyForest).Chapters)
        {
            // The underscore after the number keeps chapter 1 from also matching the terms of
            // chapter 10.
            var stem = $"TextForBosses/MistyForest_ch_{chapter.Chapter}_txt_";
            var lines = Localization.Terms.Keys.Where(term => term.StartsWith(stem)).Select(Localization.Translate);

            // Draws often enough to meet each line: one of five equally likely lines would be
            // missed about twice in ten billion tries. Repeats do not matter, since sets are
            // compared.
            var said = Enumerable.Range(0, 100)
                .Select(_ => UtilitsLanguage.BossText(EStory.MistyForest, EBossTextSayType.InGame, chapter.Chapter));

            Assert.Equal(lines.ToHashSet(), said.ToHashSet());
        }
    });

    /// <summary>
    /// Sorts the matches because word order differs between languages, but keeps duplicates: "{1}
    /// of {0}" equals "{0} of {1}", while using {0} twice does not equal using it once.
    /// </summary>
    private static string[] Placeholders(string text) =>
        [.. Regex.Matches(text, @"\{\d+\}").Select(match => match.Value).Order()];

    private static List<string> ComposedTexts()
    {
        // Includes AddedLater, so the service must return a story for it although the balance has
        // none.
        var stories = Enum.GetValues<EStory>();
        var chapters = stories.SelectMany(story => Stories.GetStory(story).Chapters).ToList();
        // Boss texts are asked for just where a chapter ends with a boss.
        var bossChapters = chapters.Where(chapter => chapter.StoryLevels[^1].DifficultModel.BalanceBoss is not null);
        return
        [
            .. stories.Select(story => UtilitsLanguage.GetLocalizedStoryName(story)),
            .. chapters.Select(chapter => UtilitsLanguage.GetLocalizedStoryName(chapter.ChapterNameKey)),
            .. chapters.Select(chapter => UtilitsLanguage.SetObstacleTip(chapter.Story.eStory)),
            .. bossChapters.SelectMany(chapter => Enum.GetValues<EBossTextSayType>()
                .Select(moment => UtilitsLanguage.BossText(chapter.Story.eStory, moment, chapter.Chapter))),
            .. Stories.Parts.Select(UtilitsLanguage.GetStoryPartText),
            .. DailyMissionsSettings.Instance.MissionsModels
                .Select(model => UtilitsLanguage.GetMissionDesc(new() { Model = model })),
            .. Enum.GetValues<EChestType>()[1..]
                .Select(chest => UtilitsLanguage.GetChestName(chest) + UtilitsLanguage.GetChestDesc(chest)),
            .. Enum.GetValues<EBossType>()[1..]
                .Select(boss => UtilitsLanguage.GetLocalizedBossName(boss) + UtilitsLanguage.SetBossTip(boss)),
            .. Enum.GetValues<EGhostType>()[1..].Select(UtilitsLanguage.SetGhostTip),
            .. Enumerable.Range(0, 10).Select(UtilitsLanguage.GridwalkerLogicText),
            UtilitsLanguage.GetLocalizedCharacterName(EHero.Wenloke),
            string.Format(UtilitsLanguage.SkillDescUnlockHUD(EHero.Wenloke), "5m", 2),
            Localization.Translate(UtilitsLanguage.SkillName(EHero.Wenloke)),
            Localization.Translate(UtilitsLanguage.SkillNameLocked(EHero.Wenloke)),
            UtilitsLanguage.Level(3),
            UtilitsLanguage.GetChestRewardAmount(3),
            UtilityLanguage.TimerLostUpper("5m"),
        ];
    }
}
