using DezeZudirov;

namespace Velmora.DailyMissions;

/// <summary>Keeps the day's missions: counts their progress, pays their rewards and draws new ones at local midnight.</summary>
public sealed partial class ServiceDailyMissions : ICoreService
{
    private readonly StoredObject<List<DailyMissionController>> _controllers = new("DailyMissions_common_missions");
    private readonly StoredObject<DailyMissionController?> _controllerOfGeneralReward = new("DailyMissions_general_mission");
    private readonly DailyMissionsSettings _balance = DailyMissionsSettings.Instance;

    /// <summary>Stars that add one whole to the factor of targets and rewards.</summary>
    private const float StarsPerMissionStep = 500f;

    /// <remarks>The stories must be registered first: a draw at start is scaled by the stars, as one in the lobby is.</remarks>
    /// <exception cref="ContentException">The settings are missing or hold no mission.</exception>
    public ServiceDailyMissions()
    {
        Multiplication = FactorForStars(ServiceLocator.Get<ServiceStories>().TotalStars);
        if (_balance.MissionsModels.Count == 0)
            throw new ContentException($"{DailyMissionsSettings.DmSettingName} is missing or holds no mission");

        var saved = Timers.Peek(TimerKey);
        if (saved is null || IsNewDay)
        {
            ResetDailyMissions();
        }
        else
        {
            ListenTo(saved);
            if (Missions.Count == 0)
                GenerateNewMissions();
        }

        PersistentRoot.Instance.Updated30 += CheckReset;
    }

    /// <summary>A mission's reward, or the general one, has been paid.</summary>
    public event Action? OnMissionClaim;

    /// <summary>The missions have been drawn anew.</summary>
    public event Action? OnResetAction;

    /// <summary>Scales the targets and rewards of the next draw; the lobby keeps it up with the player's stars.</summary>
    public float Multiplication { get; set; } = 1;

    /// <summary>The lobby's pointer hint, which the screen calls with a screen position.</summary>
    public Action<Vector2>? OnGeneralMissionComplete { get; set; }

    public List<DailyMissionController> Missions => _controllers.Value;

    /// <summary>The mission to claim all the others; null when the settings have none.</summary>
    public DailyMissionController? GeneralController => _controllerOfGeneralReward.Value;

    public static float FactorForStars(int stars) => stars / StarsPerMissionStep + 1f;

    public bool CompleteAllMissionsToDay => Missions.TrueForAll(mission => mission.IsComplete && mission.RewardIsReceived);

    /// <summary>Adds to the mission of that type, if the day has one.</summary>
    public void OnCalculateMissionWithParameter(DailyMissionType missionType, int val)
    {
        if (FindUnfinished(missionType) is not { } mission)
            return;

        mission.CurrentValueIncrement(val);
        _controllers.SaveDataInternal();
    }

    /// <summary>Continues a streak by one, or breaks it. A complete mission stays complete.</summary>
    public void OnCalculateMissionOrReset(DailyMissionType missionType, bool reset)
    {
        if (FindUnfinished(missionType) is not { } mission)
            return;

        if (reset)
            mission.ResetCurrentValue();
        else
            mission.CurrentValueIncrement(1);
        _controllers.SaveDataInternal();
    }

    /// <summary>Pays one of today's missions, once. The screen offers only those that are complete.</summary>
    public void UIClaimMission(DailyMissionController model)
    {
        if (!Missions.Contains(model) || model.RewardIsReceived)
            return;

        if (GeneralController is { IsComplete: false } general)
        {
            general.CurrentValueIncrement(1);
            _controllerOfGeneralReward.SaveDataInternal();
        }

        Pay(model);
        _controllers.SaveDataInternal();
        OnMissionClaim.SafeRaise();
    }

    /// <summary>Pays the general mission, once. The screen tests first that it is complete.</summary>
    public void UIClaimMissionGeneral()
    {
        if (GeneralController is not { RewardIsReceived: false } general)
            return;

        Pay(general);
        _controllerOfGeneralReward.SaveDataInternal();
        OnMissionClaim.SafeRaise();
    }

    /// <summary>A developer's shortcut.</summary>
    public void FinishAllMissions() => Finish(Missions);

    /// <summary>A developer's shortcut.</summary>
    public void FinishOneMission() => Finish(Missions.Where(mission => !mission.IsComplete).Take(1));

    private static void Pay(DailyMissionController mission)
    {
        mission.RewardIsReceived = true;
        ServiceLocator.Get<ServiceResources>().UpdateResources(mission.Reward.Key, mission.RewardAmount);
    }

    private void Finish(IEnumerable<DailyMissionController> missions)
    {
        foreach (var mission in missions)
            mission.CurrentVal = mission.Model.RequiredVal;
        _controllers.SaveDataInternal();
    }

    private DailyMissionController? FindUnfinished(DailyMissionType type) =>
        Missions.Find(mission => mission.Model.MissionType.Equals(type) && !mission.IsComplete);
}
