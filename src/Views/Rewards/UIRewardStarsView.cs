/*
 * Lists in the chest's tip what each number of stars pays, one line per count, with amounts ranged
 * by the level's difficulty.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>What one, two and three stars pay.</summary>
public sealed class UIRewardStarsView : UIRewardChestView
{
    private readonly UIRewardsOneLine _oneStar = new();
    private readonly UIRewardsOneLine _twoStar = new();
    private readonly UIRewardsOneLine _treeStar = new();

    public UIRewardStarsView() : base("Chests/Stars", "Popups/reward_stars") =>
        Tip.Content.With(Kit.Column(_oneStar, _twoStar, _treeStar).Spaced(Theme.SmallGap).Aligned(Anchor.Left));

    public override void Setup(StoryLevelModel level)
    {
        // Setup does not call ShowTaken, so the chest keeps the closed look from the base
        // constructor until Activate opens it.
        _oneStar.SetupOneLineReward(1, level.Reward.FirstStar, level.DifficultValue);
        _twoStar.SetupOneLineReward(2, level.Reward.SecondStar, level.DifficultValue);
        _treeStar.SetupOneLineReward(3, level.Reward.ThirdStar, level.DifficultValue);
    }
}
