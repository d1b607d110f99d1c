using Velmora.DailyMissions;
using static Velmora.Engine.Localization;

namespace DezeZudirov;

// The texts whose term, or whose words, depend on an argument.
public static partial class UtilitsLanguage
{
    /// <summary>The current language's name for itself.</summary>
    public static string GetLocalizedLanguage => Translate($"Localization/language_{Language}");

    public static string GetMissionDesc(DailyMissionController mission) =>
        string.Format(Translate($"DailyMissions/{mission.Model.MissionType.Name}"), mission.Model.RequiredVal);

    public static string GetLocalizedCharacterName(EHero hero) => Translate($"Characters/{hero}");

    public static string GetLocalizedBossName(EBossType bossType) => Translate($"Characters/{bossType}");

    /// <summary>{0}: the recharge left; {1}: the lives given back.</summary>
    public static string SkillDescUnlockHUD(EHero hero) => Translate(SkillTerm(hero, "info_hud"));

    /// <summary>A term, for the caller to translate.</summary>
    public static string SkillNameLocked(EHero hero) => SkillTerm(hero, "name_locked");

    /// <summary>A term, for the caller to translate.</summary>
    public static string SkillName(EHero hero) => SkillTerm(hero, "name");

    /// <summary>The pet's explanation of the numbers, line by line from index 0.</summary>
    public static string GridwalkerLogicText(int i) => Translate($"FTUE/ftue_pickle_logic_{i + 1}");

    public static string Level(int levelModelLevel) => string.Format(Translate("General/general_level"), levelModelLevel);

    public static string GetChestName(EChestType chest) => Translate($"General/{chest}");

    public static string GetChestDesc(EChestType chest) => Translate($"General/{chest}_desc");

    public static string GetChestRewardAmount(int amount) =>
        string.Format(Translate("Chest Info Popup/info_chest_reward_amount"), amount);

    /// <summary>The name of an <see cref="EStory"/>, or of a chapter by its name key.</summary>
    public static string GetLocalizedStoryName(object key) => Translate($"Stories/{key}");

    public static string GetStoryPartText(StoryPartModel part) => Translate($"StoriesText/{part.eStory}{part.StoryPartID}");

    /// <summary>How a part not yet found is found: in the first chapter whose levels carry it, when one does.</summary>
    public static string WhereStoryPartHides(StoryModel story, StoryPartModel part) =>
        story.Chapters.FirstOrDefault(chapter => chapter.StoryLevels.Any(level => level.StoryPart?.StoryPartID == part.StoryPartID))
            is { } found
            ? string.Format(Translate("Lobby/piece_in_chapter"), found.Chapter)
            : Translate("Lobby/puzzle_help");

    public static string SetObstacleTip(EStory story) => Translate($"Challenge/Obstacle_{story}");

    public static string SetBossTip(EBossType bossType) => Translate($"Challenge/Boss_{bossType}");

    public static string SetGhostTip(EGhostType enemyKey) => Translate($"Challenge/Ghost_{enemyKey}");

    /// <summary>What the chapter's boss says at that moment; during the fight, one of his lines at random.</summary>
    public static string BossText(EStory storyEStory, EBossTextSayType intro, int chapterNumber)
    {
        var stem = $"TextForBosses/{storyEStory}_ch_{chapterNumber}";
        return intro switch
        {
            EBossTextSayType.Intro => Translate($"{stem}_intro"),
            EBossTextSayType.Outro => Translate($"{stem}_outro"),
            EBossTextSayType.InGame => Translate($"{stem}_txt_{DrawLine(stem)}"),
            _ => $"{storyEStory} / {intro} / {chapterNumber}",
        };
    }

    private static int DrawLine(string stem) =>
        int.TryParse(Translate($"{stem}_count"), out var count) ? Chance.Range(1, count + 1) : 1;

    private static string SkillTerm(EHero hero, string what) => $"Hero Skills/skill_{hero.ToString().ToLowerInvariant()}_{what}";
}
