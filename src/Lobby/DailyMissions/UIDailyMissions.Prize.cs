/*
 * UIGeneralMissionButtonClick claims the prize, moves the reward from its row onto the stage and,
 * after 1.25 seconds, lets the player tap to close. With _prize set, UIClose first flies the
 * reward to _rssRoot and only then closes the screen. _generalMissionStart and _canCloseNormal
 * refuse taps while either movement runs.
 */
namespace Velmora.DailyMissions;

using DezeZudirov.UIScripts;
using Velmora.SoundManager;

// Claiming the general reward: it comes to the middle of the screen and stays there until the player closes the screen.
public sealed partial class UIDailyMissions
{
    private const float StepSeconds = 0.25f;
    private const float AdmireSeconds = 1f;
    private const float PrizeScale = 1.5f;

    private bool _generalMissionStart;
    private bool _canCloseNormal = true;
    private SceneObject? _prize;

    public void UIGeneralMissionButtonClick()
    {
        if (_generalMissionStart || _missionGeneral is not { DMController: { IsComplete: true, RewardIsReceived: false } } row)
            return;

        // Paid before the animation, in which midnight could replace the mission.
        Service.UIClaimMissionGeneral();
        SoundManager.PlaySound(Sounds.UI.ui_reward_appear_luxury);
        UIScreenRecorder.PutHandAway();
        _generalMissionStart = true;
        _prizeChest.SetActive(false);
        _prizeStage.Object.SetActive(true);
        _prizeStage.TweenAlpha(1f, StepSeconds);

        row.StopAnimation();
        _prize = row.ResourcesCanvas;
        // Keeping the world placement lets the reward start from where it stood in the row, and
        // the tween to zero brings it to the new parent's origin.
        _prize.SetParent(_rssRootOutSide, keepWorldPlacement: true);
        _prize.TweenLocalPosition(Vector2.Zero, StepSeconds).Eased(Ease.InOutQuad);
        _prize.TweenScale(PrizeScale, StepSeconds).Eased(Ease.InOutQuad);
        row.Object.TweenScale(0f, StepSeconds);
        InvokeAfter(StepSeconds, ShowAllDone);
        InvokeAfter(StepSeconds + AdmireSeconds, () =>
        {
            _tapLabel.SetActive(true);
            _generalMissionStart = false;
        });
    }

    public override void UIClose()
    {
        if (_generalMissionStart || !_canCloseNormal)
            return;

        if (_prize is not { } prize)
        {
            base.UIClose();
            return;
        }

        // Refuses further taps, which would start a second flight of the same prize.
        _canCloseNormal = false;
        prize.TweenPosition(_rssRoot.Position, StepSeconds).Eased(Ease.InOutQuad);
        prize.TweenScale(FlownScale, StepSeconds).Then(() =>
        {
            prize.Destroy();
            _missionGeneral?.ActivateDestroy();
            ClipHide = FadeAway();
            base.UIClose();
        });
    }

    /// <summary>
    /// Stays opaque until 0.25 seconds, the time the general row takes to fade, and reaches zero at
    /// 0.5.
    /// </summary>
    private static Clip FadeAway() => new Clip("Hide", 2 * StepSeconds).Alpha("", (StepSeconds, 1f), (2 * StepSeconds, 0f));
}
