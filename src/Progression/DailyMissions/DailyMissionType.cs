/*
 * Lists the mission types as fixed pairs of id and name, by which templates, saved missions and
 * progress calls are matched. GenerateMissionTypesScript in DailyMissionsSettings writes this
 * whole source anew, so a change made by hand must also be made in its template or its list of
 * names.
 */
using Newtonsoft.Json;

namespace Velmora.DailyMissions;

/// <summary>A kind of mission. Saved missions hold copies of these, so compare with Equals.</summary>
[method: JsonConstructor]
public sealed class DailyMissionType(int id, string name) : VelmoraEnumeration(id, name)
{
    /// <summary>
    /// The general mission's type. The generator puts it first, which gives it id 1, and the daily
    /// draw leaves it out.
    /// </summary>
    public static readonly DailyMissionType CompleteAllDailyMissions = new(1, nameof(CompleteAllDailyMissions));
    /// <summary>
    /// Ids follow the position in MissionsType, starting at 2, so a name inserted there shifts the
    /// id of each one after it when the source is generated again.
    /// </summary>
    public static readonly DailyMissionType Open_N_OfMists = new(2, nameof(Open_N_OfMists));
    public static readonly DailyMissionType Pass_N_LevelsWithoutDamage = new(3, nameof(Pass_N_LevelsWithoutDamage));
    public static readonly DailyMissionType FindGrampsAtLevel_N_Times = new(4, nameof(FindGrampsAtLevel_N_Times));
    public static readonly DailyMissionType Chain_N_Spirits = new(5, nameof(Chain_N_Spirits));
    public static readonly DailyMissionType Earn_N_Coins = new(6, nameof(Earn_N_Coins));
    public static readonly DailyMissionType Gather_N_FreeChest = new(7, nameof(Gather_N_FreeChest));
    /// <summary>
    /// Left out of the daily draw by CanBeFinished, even when the settings hold a template for it.
    /// </summary>
    public static readonly DailyMissionType Spend_N_Energy = new(8, nameof(Spend_N_Energy));
    public static readonly DailyMissionType Collect_N_Stars = new(9, nameof(Collect_N_Stars));
    public static readonly DailyMissionType PassLevelWithoutDamage = new(10, nameof(PassLevelWithoutDamage));
    public static readonly DailyMissionType OpenAllMistsAtTheLevel = new(11, nameof(OpenAllMistsAtTheLevel));
}
