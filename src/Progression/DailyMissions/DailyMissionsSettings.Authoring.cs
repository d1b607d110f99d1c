namespace Velmora.DailyMissions;

// For whoever edits the missions; the running game calls none of this.
public sealed partial class DailyMissionsSettings
{
    public const string DmScriptName = "DailyMissionType";

    /// <summary>The names of the mission types in the order of their ids, without the general mission's.</summary>
    public List<string> MissionsType = [];

    /// <summary>Adds a default template for every mission type that has none.</summary>
    public void ProcessMissionsList()
    {
        foreach (var type in VelmoraEnumeration.GetAll<DailyMissionType>())
        {
            if (FindModel(type) is null)
                MissionsModels.Add(new DailyMissionModel { MissionType = type });
        }
    }

    public void Show() => MissionsModels.ForEach(model => Log.Error(model.MissionType.Name));

    /// <summary>Writes the source of <see cref="DailyMissionType"/> for <see cref="MissionsType"/> into the folder.</summary>
    public void GenerateMissionTypesScript(string folder)
    {
        var members = MissionsType.Prepend(DailyMissionType.CompleteAllDailyMissions.Name)
            .Select((name, index) => $"    public static readonly {DmScriptName} {name} = new({index + 1}, nameof({name}));");
        var source = $$"""
            using Newtonsoft.Json;

            namespace Velmora.DailyMissions;

            /// <summary>A kind of mission. Saved missions hold copies of these, so compare with Equals.</summary>
            [method: JsonConstructor]
            public sealed class {{DmScriptName}}(int id, string name) : VelmoraEnumeration(id, name)
            {
            {{string.Join('\n', members)}}
            }

            """;
        File.WriteAllText(Path.Combine(folder, $"{DmScriptName}.cs"), source);
    }
}
