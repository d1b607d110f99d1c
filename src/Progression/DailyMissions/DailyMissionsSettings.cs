using Newtonsoft.Json;

namespace Velmora.DailyMissions;

/// <summary>The mission templates and rewards from which each day is drawn.</summary>
public sealed partial class DailyMissionsSettings : AssetSingleton<DailyMissionsSettings>
{
    public const string DmSettingName = "DailyMissionsSettings";

    public List<DailyMissionModel> MissionsModels = [];
    public int NumberOfMissionsPerDay = 8;

    [JsonProperty]
    private readonly List<ResourcePairFloat> _generalRewards = [];

    [JsonProperty]
    private readonly List<ResourcePairFloat> _missionsRewards = [];

    internal IEnumerable<ResourcePairFloat> AllRewards => _generalRewards.Concat(_missionsRewards);

    /// <summary>Draws the day's missions, each of a different type.</summary>
    public List<DailyMissionController> GenerateMissions(float multiplication)
    {
        var pool = MissionsModels.FindAll(CanBeFinished);
        var missions = new List<DailyMissionController>();
        while (missions.Count < NumberOfMissionsPerDay && pool.Count > 0)
        {
            var template = pool[Chance.Range(0, pool.Count)];
            var mission = Create(template, _missionsRewards, multiplication);
            if (template.MultiplicationVal)
                mission.Model.RequiredVal = (int)(template.RequiredVal * multiplication);
            missions.Add(mission);
            pool.Remove(template);
        }

        return missions;
    }

    /// <summary>The mission to claim all the others; null when the settings lack its template.</summary>
    public DailyMissionController? GenerateGeneralMission(float multiplication)
    {
        if (FindModel(DailyMissionType.CompleteAllDailyMissions) is not { } template)
        {
            Log.Error("CompleteAllDailyMissions type is configured with errors");
            return null;
        }

        var mission = Create(template, _generalRewards, multiplication);
        mission.Model.RequiredVal = NumberOfMissionsPerDay;
        return mission;
    }

    // Nothing in the game advances these two, and one of them in a day would put the general reward out of reach.
    private static bool CanBeFinished(DailyMissionModel template) =>
        !template.MissionType.Equals(DailyMissionType.CompleteAllDailyMissions)
        && !template.MissionType.Equals(DailyMissionType.Spend_N_Energy);

    private static DailyMissionController Create(
        DailyMissionModel template, List<ResourcePairFloat> rewards, float multiplication)
    {
        var reward = rewards[Chance.Range(0, rewards.Count)];
        var factor = template.MultiplicationReward ? multiplication : 1;
        return new DailyMissionController
        {
            Model = template.Clone(),
            Reward = new ResourcePairFloat { Key = reward.Key, Value = reward.Value * factor },
        };
    }

    private DailyMissionModel? FindModel(DailyMissionType type) => MissionsModels.Find(model => model.MissionType.Equals(type));
}
