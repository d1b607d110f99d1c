/*
 * Shows in the chest's tip the chance of a story part beside the gems that may come instead, or
 * the gems alone when no part is left to find.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>A part of the story's picture with its chance, or gems in its place.</summary>
public sealed class UIRewardStoryPart : UIRewardChestView
{
    private const float PieceSize = 96f;

    private readonly Label _oneStar = Kit.Text(size: Theme.Small);
    private readonly Label _number = Kit.Text(size: Theme.Small);
    private readonly Label _gems = Kit.Text(size: Theme.Small);
    private readonly SceneObject _or = Kit.Term("Popups/or", Theme.Small).Tinted(Theme.Lavender);
    private readonly SceneObject _storyPart;

    public UIRewardStoryPart() : base("Chests/StoryPart", "Popups/reward_story_part")
    {
        _storyPart = Kit.Row(Kit.Icon("Icons/Puzzle", PieceSize).With(_number), _oneStar).Spaced(Theme.SmallGap);
        Tip.Content.With(Kit.Row(_storyPart, _or, Kit.Amount(nameof(EResourceType.Gem), _gems)));
    }

    public override void Setup(StoryLevelModel level)
    {
        // False both for a level without a story part and for a part already received.
        var isToBeFound = level.StoryPart is { IsReceived: false };
        // The gems flag alone does not open the chest: with a chance of 0 and no part to be found
        // it stays closed.
        ShowTaken((level.StoryPartDropPercent > 0f || isToBeFound) && level.Reward.GemsFromStoryPart);
        // An open chest no longer answers taps, so its tip keeps its old texts.
        if (IsOpen)
            return;

        _storyPart.SetActive(isToBeFound);
        _or.SetActive(isToBeFound);
        _oneStar.Text = $"{Amounts.Scale(level.StoryPartDropPercent, 100f)}%";
        Utilits.SetValueText(_number, level.StoryPart?.StoryPartID);
        _gems.Text = UIRewardsOneLine.RangeOf(level.Reward.GemsForPart, level.DifficultValue);
    }
}
