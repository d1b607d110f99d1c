/*
 * Fills the chest's tip with the one-time reward, and stands the chest open once that reward has
 * been received.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>What the first win with three stars pays.</summary>
public sealed class UIRewardOneTimeView : UIRewardChestView
{
    private readonly UIRewardsOneLine _oneStar = new(showsStars: false);

    public UIRewardOneTimeView() : base("Chests/OneTime", "Popups/reward_one_time") => Tip.Content.With(_oneStar);

    public override void Setup(StoryLevelModel level)
    {
        ShowTaken(level.Reward.OneTimeRewardReceived);
        // The count of 1 stays unseen, since this line hides its stars.
        _oneStar.SetupOneLineReward(1, level.Reward.OneTimeReward, level.DifficultValue);
    }
}
