/*
 * Overlapping loads share one indicator through a static count: StartLoading raises it,
 * FinishLoading lowers it, and the indicator goes when none remain, so each start needs its own
 * finish. Once created, the indicator lights its dots in an endless loop.
 */
namespace Velmora.UIBase;

/// <summary>A busy indicator whose dots light up in turn, shown for as long as any caller is loading.</summary>
public sealed class UILoading(IReadOnlyList<CanvasGroup> groups) : UIBaseScreen
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 1.5f;

    private static int _callsCount;
    private static UILoading? _loading;

    private int _i;

    public static void StartLoading()
    {
        Count(+1);
        if (!_loading.IsAlive())
            _loading = Stage.Spawn(Templates.Create<UILoading>(nameof(UILoading)));
    }

    public static void FinishLoading()
    {
        Count(-1);
        if (_callsCount > 0)
            return;

        // A finish without a start brings the count to -1; resetting it to 0 lets the next start
        // count as 1.
        _loading?.Object.Destroy();
        (_callsCount, _loading) = (0, null);
    }

    protected override void OnCreate()
    {
        Object.BringToFront();
        LightNext();
    }

    private static void Count(int change)
    {
        _callsCount += change;
        Log.Error("UILoading " + _callsCount);
    }

    private void LightNext()
    {
        var group = groups[_i];
        // The loop never ends, so finished tweens are dropped here to keep the list from growing.
        _tweeners.RemoveAll(tween => !tween.IsActive);
        _tweeners.Add(group.TweenAlpha(1f, FadeInSeconds).Eased(Ease.Linear).Then(() =>
        {
            _tweeners.Add(group.TweenAlpha(0f, FadeOutSeconds));
            // Wraps to the first dot: with three, 0, 1, 2, 0.
            _i = (_i + 1) % groups.Count;
            LightNext();
        }));
    }
}
