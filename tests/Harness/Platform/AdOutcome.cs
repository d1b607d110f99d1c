namespace Gridwalker.Harness;

public enum AdOutcome
{
    Watched,

    /// <summary>Closed early, so a video earns nothing.</summary>
    Skipped,

    /// <summary>It opens and stays open until the test raises what follows.</summary>
    StaysOpen,
    ShowFails,

    /// <summary>No video is available; an interstitial or a banner fails to load.</summary>
    Unavailable,
}
