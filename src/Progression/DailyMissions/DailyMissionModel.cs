namespace Velmora.DailyMissions;

/// <summary>The template of a mission.</summary>
public sealed class DailyMissionModel
{
    // A fresh value each time: the JSON reader fills it in place.
    public DailyMissionType MissionType = new(0, "None");

    /// <summary>Multiplies the reward.</summary>
    public float Difficult = 1;
    public int RequiredVal = 1;

    /// <summary>The target grows with the player's progress.</summary>
    public bool MultiplicationVal;

    /// <summary>The reward grows with the player's progress.</summary>
    public bool MultiplicationReward;

    public DailyMissionModel Clone() => (DailyMissionModel)MemberwiseClone();
}
