namespace DezeZudirov.UIScripts.Base;

/// <summary>
/// The first sight of a scene makes its bitmaps, textures and shaders, and takes long. Whatever covers a scene while it loads lets
/// it be drawn whole behind its shut cover a few times before it starts to open, so that the opening itself runs smoothly.
/// </summary>
public static class FirstSight
{
    private const int FramesBehindTheCover = 2;

    /// <summary>A routine: the cover, no longer opaque, stays shut for those frames and then opens.</summary>
    /// <param name="cover">Its pictures would otherwise keep what lies behind them from being drawn.</param>
    public static IEnumerator ThenOpen(Canvas cover, Action open)
    {
        cover.IsLifting = true;
        for (var frame = 0; frame < FramesBehindTheCover; frame++)
            yield return null;

        cover.IsLifting = false;
        open();
    }
}
