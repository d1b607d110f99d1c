/*
 * Walks the pet along _steps while lines of text follow his reasoning, then jails the spirits and
 * walks him back. Demonstrate is the timeline: it starts tweens through NextLine and NextMove and
 * waits for fixed times, not for the tweens to end. Each of the two methods advances its own
 * index, which Rewind sets back before a run. A run makes eight moves, one for each step, so the
 * number of moves and the length of _steps must change together.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>The pet explains his number by working out where three spirits hide on a small board.</summary>
public sealed partial class FTUEGridwalkerLogic : HelpPanel
{
    public const string ResourcePath = "Tutorial/FTUEGridwalkerLogic";

    private const int DeducingStops = 5;
    private const float LineSeconds = 0.25f;
    private const float MoveSeconds = 0.5f;
    private const float FadeSeconds = 0.5f;
    private const float HighlightSeconds = 1.5f;
    private const float JailInterval = 0.5f;

    private int _xtxIdx;
    private int _stepsIdx;
    private Tween? _highlightFade;

    public IReadOnlyList<CGridwalkerStep> Steps => _steps;

    protected override void Rewind()
    {
        foreach (var fog in _skeletonFogs)
            fog.Play(0, "fog_2_idle", loop: true);
        // The previous run hid these when it jailed the fogs.
        foreach (var (_, spirit, aim) in _hauntedFogs.Values)
        {
            spirit.SetActive(true);
            aim.SetActive(true);
        }

        foreach (var step in _steps)
            step.Hint?.Alpha = 0f;

        (_xtxIdx, _stepsIdx) = (0, 0);
        _pickleText.Text = _descText.Text = "";
        _pickleBorder.Alpha = 0f;
        _pickle.LocalPosition = CenterOf(StartCell);
    }

    protected override IEnumerator Demonstrate()
    {
        yield return Wait.Seconds(1f);
        NextLine();
        yield return Wait.Seconds(3f);
        NextLine();
        yield return Wait.Seconds(4f);
        for (var stop = 0; stop < DeducingStops; stop++)
        {
            // These five calls take the line indices 2 to 6, after the two introductory lines.
            NextLine();
            NextMove();
            yield return Wait.Seconds(4f);
        }

        NextLine();
        yield return Wait.Seconds(5f);
        // Waits between jailings but not before the first, so three fogs take one second. They go
        // in the order in which AddFogs found them, row by row.
        for (var i = 0; i < _hauntedFogs.Count; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(JailInterval);

            var (fog, spirit, aim) = _hauntedFogs.GetAt(i).Value;
            spirit.Hidden();
            aim.Hidden();
            fog.Play(0, "fog_ghost_jail", loop: false);
        }

        NextMove();
        yield return Wait.Seconds(1f);
        NextLine();
        yield return Wait.Seconds(2.5f);
        NextMove();
        yield return Wait.Seconds(2.5f);
        NextMove();
        NextLine();
        yield return Wait.Seconds(2.5f);
    }

    protected override void OnLateUpdate() => _pickleText.Object.Position = _belly.WorldPosition;

    private void NextLine()
    {
        // The line is picked at the call, not when the shrinking ends, so the index has already
        // moved on if another call follows early.
        var line = UtilitsLanguage.GridwalkerLogicText(_xtxIdx++);
        OfThisRun(_descText.Object.TweenScale(0f, LineSeconds)).Then(() =>
        {
            _descText.Text = line;
            OfThisRun(_descText.Object.TweenScale(1f, LineSeconds));
        });
    }

    private void NextMove()
    {
        var step = _steps[_stepsIdx++];
        OfThisRun(_pickle.TweenLocalPosition(step.PointToMove.LocalPosition, MoveSeconds)).Then(() =>
        {
            _pickleText.Text = step.Count.ToString();
            // A frame's fade ends 3 seconds after its move began. The last two moves start 2.5
            // seconds apart and the pet needs 0.5 to arrive, so the old fade may still be
            // finishing; killing it keeps two tweens from pulling at one alpha.
            _highlightFade?.Kill();
            OfThisRun(_pickleBorder.TweenAlpha(1f, FadeSeconds)).Then(() => Conclude(step));
        });
    }

    private void Conclude(CGridwalkerStep step)
    {
        if (step.Hint != null)
            OfThisRun(step.Hint.TweenAlpha(1f, FadeSeconds));

        _highlightFade = OfThisRun(_pickleBorder.TweenAlpha(0f, FadeSeconds).Delayed(HighlightSeconds));
    }
}
