using DezeZudirov;

namespace Velmora.DailyMissions;

using Velmora.SoundManager;

/// <summary>One mission's row. Its button shows the reward, and turns green when that can be claimed.</summary>
public sealed class DailyMissionsElement : Component
{
    private const float TextWidth = 540f;

    private readonly SceneObject _backForCounter = Kit.Background(Surface.Rounded).Tinted(Theme.Violet.WithAlpha(0.28f));
    private readonly Image _taskImage = Kit.Icon(size: 76f);
    private readonly Label _desc = Kit.Text("", Theme.Small).Aligned(Anchor.Left).Sized(TextWidth, 80f);
    private readonly Label _requirementsLabel = Kit.Text("", Theme.Small);
    private readonly Slider _requirementsSlider;
    private readonly Label _rewardAmount = Kit.Text();
    private readonly Image _rewardIcon = Kit.Icon(size: 60f);
    private readonly Image _buttonImage = new();

    public DailyMissionsElement()
    {
        _requirementsSlider = Kit.Bar(Theme.Green, TextWidth, 46f, _requirementsLabel);
        ResourcesCanvas = new CanvasGroup().At(0f, 6f).With(Kit.Row(_rewardIcon, _rewardAmount).Spaced(4f));
        var button = Kit.Tappable(_buttonImage.Sized(210f, 116f).With(ResourcesCanvas), UIOnClick).Named("Claim");
        Object.Sized(UIDailyMissions.RowWidth, 142f).With(
            _backForCounter.Stretched(10f, 0f, 10f, 0f),
            _taskImage.Anchored(Anchor.Left, 24f),
            _desc.Anchored(Anchor.Left, 114f, 28f),
            _requirementsSlider.Anchored(Anchor.Left, 114f, -36f),
            button.Anchored(Anchor.Right, -22f));
    }

    public event Action<DailyMissionsElement>? OnButtonClick;

    public CanvasGroup ResourcesCanvas { get; }

    public DailyMissionController DMController { get; private set; } = new();

    public void Setup(int count, DailyMissionController model)
    {
        DMController = model;
        Object.Named(model.Model.MissionType.Name).SiblingIndex = count;
        Recount(count);
        _taskImage.Sprite = Sprite.Load(model.IsComplete ? "Icons/Check" : "Icons/Missions");
        _buttonImage.Sprite = Sprite.Load(model.IsComplete ? "Kit/ButtonGreen" : "Kit/ButtonGrey");
        _desc.Text = UtilitsLanguage.GetMissionDesc(model);
        _requirementsLabel.Text = $"{model.CurrentVal}/{model.Model.RequiredVal}";
        _requirementsSlider.Value = (float)model.CurrentVal / model.Model.RequiredVal;
        _rewardAmount.Text = model.RewardAmount.ToString();
        CoreUtilits.SetResourceIcon(_rewardIcon, model.Reward.Key);
    }

    public void Recount(int i) => _backForCounter.SetActive(i % 2 == 0);

    public void ActivateDestroy() => Object.Destroy();

    public void UIOnClick()
    {
        if (DMController.RewardIsReceived || !DMController.IsComplete)
            return;

        SoundManager.PlaySound(Sounds.UIBase.ui_reward_appear);
        OnButtonClick.SafeRaise(this);
    }
}
