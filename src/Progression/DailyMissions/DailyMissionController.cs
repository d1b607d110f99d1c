namespace Velmora.DailyMissions;

/// <summary>One mission of the day, as it is saved.</summary>
public sealed class DailyMissionController
{
    public DailyMissionModel Model = new();
    public ResourcePairFloat Reward = new();
    public int CurrentVal;
    public bool RewardIsReceived;

    public int RewardAmount => (int)(Reward.Value * Model.Difficult);

    public bool IsComplete => CurrentVal >= Model.RequiredVal;

    /// <summary>Counts until the mission is complete; the last addition may pass the target.</summary>
    public void CurrentValueIncrement(int val)
    {
        if (!IsComplete)
            CurrentVal += val;
    }

    public void ResetCurrentValue() => CurrentVal = 0;
}
