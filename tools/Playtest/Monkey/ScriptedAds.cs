using Gridwalker.Harness;
using static Velmora.Engine.AdNotification;

namespace Gridwalker.Playtest;

/// <summary>Varies the test network's outcomes, and closes what stays open after a while, with or without its reward.</summary>
internal sealed class ScriptedAds
{
    private const float LongestSeconds = 8f;

    private readonly TestAdNetwork _network;
    private readonly Random _dice;
    private readonly List<(double Due, AdNotification Notification)> _endings = [];

    public ScriptedAds(GameDriver game, Random dice)
    {
        (_network, _dice) = (game.Ads, dice);
        _network.Notified += ScheduleEnding;
        game.Stepped += EndWhatIsDue;
        Change();
    }

    /// <summary>Does nothing while an answer is on its way, which must still meet the outcome that it was given for.</summary>
    public void Change()
    {
        var outcomes = Enum.GetValues<AdOutcome>();
        if (!_network.HasPending)
            (_network.Video, _network.Interstitial) = (_dice.Pick(outcomes), _dice.Pick(outcomes));
    }

    private void ScheduleEnding(AdNotification opened)
    {
        AdNotification[] ending = (opened, _network.Video, _network.Interstitial) switch
        {
            (RewardedVideoOpened, AdOutcome.StaysOpen, _) when _dice.OneIn(2) => [RewardedVideoRewarded, RewardedVideoClosed],
            (RewardedVideoOpened, AdOutcome.StaysOpen, _) => [RewardedVideoClosed],
            (InterstitialOpened, _, AdOutcome.StaysOpen) => [InterstitialClosed],
            _ => [],
        };
        var due = Time.UnscaledElapsed + _dice.Between(0f, LongestSeconds);
        _endings.AddRange(ending.Select(notification => (due, notification)));
    }

    private void EndWhatIsDue()
    {
        while (_endings is [var (due, notification), ..] && due <= Time.UnscaledElapsed)
        {
            _endings.RemoveAt(0);
            _network.Raise(notification);
        }
    }
}
