/*
 * Shows how many missions count towards the prize, with a bar, a label and a reward that throbs
 * while it can be taken. Setup sets the bar at once; MoveTaskIcon slides it after a claim and only
 * then updates the label and the prize. Both end in ShowProgress, which decides from the
 * controller whether the prize waits. Taps on the card go to the action given to the constructor.
 */
namespace Velmora.DailyMissions;

/// <summary>The row that counts the claimed missions towards the day's prize.</summary>
public sealed class DailyMissionsGeneralElement : Component
{
    public const float Height = 190f;

    private const float StepSeconds = 0.25f;
    private const float ThrobSeconds = 0.9f;
    private const float TextWidth = 590f;

    private readonly ClipPlayer _completeAnimation;
    private readonly SceneObject _shining = Kit.Rays(Theme.Gold, 340f).Hidden();
    private readonly Label _requirementsLabel = Kit.Text();
    private readonly Slider _requirementsSlider;
    private readonly Label _rewardAmount = Kit.Text("", Theme.Heading);
    private readonly Image _rewardIcon = Kit.Icon(size: 110f);
    private readonly CanvasGroup _bodyCanvas;

    public DailyMissionsGeneralElement(Action onClick)
    {
        _requirementsSlider = Kit.MeterBar(Theme.Gold);
        ResourcesCanvas = new CanvasGroup().With(_rewardIcon.At(-16f, 0f), _rewardAmount.At(62f, -20f));
        // The scale rises from 1 at the start to 1.14 at 0.45 seconds, half of the clip.
        _completeAnimation = ResourcesCanvas.Object.Attach(new ClipPlayer(
            new Clip("Throb", ThrobSeconds, loop: true).Scale("", (0f, 1f), (ThrobSeconds / 2f, 1.14f))));

        var card = Kit.Background(Surface.Card).Sized(UIDailyMissions.RowWidth, Height).With(
            Kit.Term("DailyMissions/dm_general").Aligned(Anchor.Left).Sized(TextWidth, 64f).Anchored(Anchor.Left, 40f, 38f),
            Kit.Meter(_requirementsSlider, _requirementsLabel, 90f).Sized(TextWidth, 0f).Anchored(Anchor.Left, 40f, -32f),
            Kit.Box(210f, 146f, Kit.Background(Surface.Well).Stretched(), _shining, ResourcesCanvas)
                .Anchored(Anchor.Right, -26f, 4f));
        _bodyCanvas = Object.Attach(new CanvasGroup());
        Object.Add(Kit.Tappable(card, onClick).Named("General"));
    }

    /// <summary>Called with the reward's place when the player earns it for the first time.</summary>
    public Action<Vector2>? OnFirstTimeGeneralReward { get; private set; }

    public CanvasGroup ResourcesCanvas { get; }

    public DailyMissionController DMController { get; private set; } = new();

    public void Setup(DailyMissionController model, Action<Vector2>? onFirstTime)
    {
        (DMController, OnFirstTimeGeneralReward) = (model, onFirstTime);
        // The range runs to the required count, so the bar takes the plain count instead of a
        // fraction: 3 of 5 is set as 3.
        _requirementsSlider.SetRange(0f, model.Model.RequiredVal);
        _requirementsSlider.Value = model.CurrentVal;
        _rewardAmount.Text = model.RewardAmount.ToString();
        CoreUtilits.SetResourceIcon(_rewardIcon, model.Reward.Key);
        ShowProgress();
    }

    /// <summary>Lets the bar catch up with a claim.</summary>
    public void MoveTaskIcon() => _requirementsSlider.TweenValue(DMController.CurrentVal, StepSeconds).Then(() =>
    {
        // The order matters: the first-time hint is claimed only when the prize waits, and is not
        // used up by an earlier step.
        if (ShowProgress() && PointerHint.Claim(ETutorialGrid.IsFirstTimeGeneralReward))
            OnFirstTimeGeneralReward.SafeRaise(_rewardIcon.Object.Position);
    });

    public void StopAnimation() => _completeAnimation.Stop();

    /// <summary>
    /// The reward fades and goes with the row unless it has been moved elsewhere first.
    /// </summary>
    public void ActivateDestroy() => _bodyCanvas.TweenAlpha(0f, StepSeconds).Then(Object.Destroy);

    /// <returns>Whether the prize waits to be taken.</returns>
    private bool ShowProgress()
    {
        _requirementsLabel.Text = $"{DMController.CurrentVal}/{DMController.Model.RequiredVal}";
        var waits = DMController is { IsComplete: true, RewardIsReceived: false };
        _shining.SetActive(waits);
        if (waits)
            _completeAnimation.Play();
        return waits;
    }
}
