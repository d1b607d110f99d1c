/*
 * Shows a mission's goal, progress and reward in a row, and reports a tap on a claimable one.
 * Setup copies the values from the controller, so it has to be called again for a change to show.
 * The row pays nothing itself: UIOnClick raises OnButtonClick, and the listener claims the reward,
 * carries ResourcesCanvas away and calls ActivateDestroy.
 */
using DezeZudirov;

namespace Velmora.DailyMissions;

using Velmora.SoundManager;

/// <summary>One mission's row. Its button shows the reward, and turns green when that can be claimed.</summary>
public sealed class DailyMissionsElement : Component
{
    private const float TextWidth = 516f;
    private const float TextLeft = 136f;

    /// <summary>
    /// Mission types missing here fall back to Icons/Missions in Setup.
    /// </summary>
    private static readonly Dictionary<DailyMissionType, string> Subjects = new()
    {
        [DailyMissionType.Open_N_OfMists] = "Rigs/BonsaiClouds/Cloud1",
        [DailyMissionType.Pass_N_LevelsWithoutDamage] = "Blessing/AddHeartMedium",
        [DailyMissionType.FindGrampsAtLevel_N_Times] = "Characters/Gramps",
        [DailyMissionType.Chain_N_Spirits] = "Icons/Spirit",
        [DailyMissionType.Earn_N_Coins] = "Blessing/AddCoinsBig",
        [DailyMissionType.Gather_N_FreeChest] = "Icons/Treasury",
        [DailyMissionType.Spend_N_Energy] = nameof(EResourceType.Energy),
        [DailyMissionType.Collect_N_Stars] = "Icons/Star",
        [DailyMissionType.PassLevelWithoutDamage] = "Icons/Heart",
        [DailyMissionType.OpenAllMistsAtTheLevel] = "Icons/OpenWave",
    };

    private readonly SceneObject _backForCounter = Kit.Background(Surface.Rounded).Tinted(Theme.Violet.WithAlpha(0.28f));
    private readonly Image _taskImage = Kit.Icon(size: 100f);
    private readonly Label _desc = Kit.Text("", Theme.Small).Aligned(Anchor.Left).Sized(TextWidth, 88f);
    private readonly Label _requirementsLabel = Kit.Text("", Theme.Small).Tinted(Theme.Lavender);
    private readonly Slider _requirementsSlider;
    private readonly Label _rewardAmount = Kit.Text();
    private readonly Image _rewardIcon = Kit.Icon(size: 60f);
    private readonly Image _buttonImage = new();

    public DailyMissionsElement()
    {
        _requirementsSlider = Kit.MeterBar(Theme.Green);
        // The reward has a group of its own, so that it can be moved out of the row and go on
        // flying and fading after the row is destroyed.
        ResourcesCanvas = new CanvasGroup().At(0f, 6f).With(Kit.Row(_rewardIcon, _rewardAmount).Spaced(4f));
        var button = Kit.Tappable(_buttonImage.Sized(210f, 116f).With(ResourcesCanvas), UIOnClick).Named("Claim");
        Object.Sized(UIDailyMissions.RowWidth, 157f).With(
            _backForCounter.Stretched(10f, 0f, 10f, 0f),
            _taskImage.Anchored(Anchor.Left, 24f),
            _desc.Anchored(Anchor.Left, TextLeft, 26f),
            Kit.Meter(_requirementsSlider, _requirementsLabel, 144f).Sized(TextWidth, 0f).Anchored(Anchor.Left, TextLeft, -42f),
            button.Anchored(Anchor.Right, -22f));
    }

    public event Action<DailyMissionsElement>? OnButtonClick;

    public CanvasGroup ResourcesCanvas { get; }

    public DailyMissionController DMController { get; private set; } = new();

    public void Setup(int count, DailyMissionController model)
    {
        DMController = model;
        // The place among the siblings is also the row number for the stripes, so rows should be
        // set up in rising order, from 0.
        Object.Named(model.Model.MissionType.Name).SiblingIndex = count;
        Recount(count);
        var subject = Subjects.GetValueOrDefault(model.Model.MissionType, "Icons/Missions");
        _taskImage.Sprite = Sprite.Load(model.IsComplete ? "Icons/Check" : subject);
        _buttonImage.Sprite = Sprite.Load(model.IsComplete ? "Kit/ButtonGreen" : "Kit/ButtonGrey");
        _desc.Text = UtilitsLanguage.GetMissionDesc(model);
        _requirementsLabel.Text = $"{model.CurrentVal}/{model.Model.RequiredVal}";
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole-number division would give
        // 0.
        _requirementsSlider.Value = (float)model.CurrentVal / model.Model.RequiredVal;
        _rewardAmount.Text = model.RewardAmount.ToString();
        CoreUtilits.SetResourceIcon(_rewardIcon, model.Reward.Key);
    }

    /// <summary>
    /// Rows 0, 2, 4 and so on get the tinted back. When a row goes, the others are counted anew, or
    /// two alike would stand side by side.
    /// </summary>
    public void Recount(int i) => _backForCounter.SetActive(i % 2 == 0);

    public void ActivateDestroy() => Object.Destroy();

    public void UIOnClick()
    {
        // An unfinished or already claimed mission ignores the tap, without a sound.
        if (DMController.RewardIsReceived || !DMController.IsComplete)
            return;

        SoundManager.PlaySound(Sounds.UIBase.ui_reward_appear);
        OnButtonClick.SafeRaise(this);
    }
}
