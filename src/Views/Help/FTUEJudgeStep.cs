/*
 * Plays the gesture in three captioned stages on one coroutine. The hand's animation is frozen at
 * speed 0 and MoveHand sets its time by hand, so that each stage can hold the hand still while
 * captions and other actors move. Rewind undoes what a run leaves behind, such as the hidden spell
 * and its new position, and must come before each run.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>Shows the judging gesture: hold on the hero, drag towards a fog, let go.</summary>
public sealed partial class FTUEJudgeStep : HelpPanel
{
    public const string ResourcePath = "Tutorial/FTUEJudgeStep";

    private const float Speed = 1.2f;
    private const float CaptionSeconds = 0.25f;
    private const float SpellGrowSeconds = 0.2f;
    private const float SpellFlightSeconds = 1f;

    // Moments of the hand's animation.
    private const float HoldLoopStart = 0f;
    private const float HoldLoopEnd = 1.33f;
    private const float DragEnd = 3f;
    private const float ReleaseEnd = 4.5f;

    /// <summary>True repeats the demonstration until it is hidden; false plays it once, with a close button.</summary>
    public bool IsFTUE { get; set; } = true;

    protected override bool Repeats => IsFTUE;

    protected override void Rewind()
    {
        // Read as a run begins, whereas Repeats is read as it ends, so a change of IsFTUE midway
        // reaches the button only with the next run.
        _closeBtn.SetActive(!IsFTUE);
        _hero.Play(0, "main_hero_idle", loop: true);
        _fog.Play(0, "fog_2_idle", loop: true);
        _handHold.Play("Hold_swipe").Speed = 0f;
        _aimAnim.Hidden();
        _spell.Scaled(0f).SetActive(true);
        _spell.LocalPosition = _spellPos;
        _holdLabel.Scaled(0f);
        _dragLabel.Scaled(0f);
        _releaseLabel.Scaled(0f);
    }

    protected override IEnumerator Demonstrate()
    {
        yield return Wait.Seconds(1.5f);
        ChangeCaption(null, _holdLabel);
        yield return Wait.Seconds(0.5f);
        // At 1.2 times normal speed this stretch of 1.33 takes about 1.1 seconds.
        yield return MoveHand(HoldLoopStart, HoldLoopEnd);

        _hero.Play(0, "main_hero_close_ghost_loop", loop: true);
        OfThisRun(_spell.TweenScale(1f, SpellGrowSeconds));
        yield return Wait.Seconds(1f);

        ChangeCaption(_holdLabel, _dragLabel);
        yield return Wait.Seconds(0.5f);
        _aimAnim.Object.SetActive(true);
        yield return MoveHand(HoldLoopEnd, DragEnd);
        yield return Wait.Seconds(0.5f);

        ChangeCaption(_dragLabel, _releaseLabel);
        // Not waited for: the spell flies for 1 second while the hand's release takes 1.25, so the
        // fog is jailed before the hand has finished.
        CastSpell();
        yield return MoveHand(DragEnd, ReleaseEnd);
        yield return Wait.Seconds(2f);
    }

    private void ChangeCaption(SceneObject? from, SceneObject to)
    {
        if (from != null)
            OfThisRun(from.TweenScale(0f, CaptionSeconds));

        OfThisRun(to.TweenScale(1f, CaptionSeconds));
    }

    private IEnumerator MoveHand(float from, float to)
    {
        // The last frame may fall a little short of the end; the next stage starts from that exact
        // moment, so the gap does not add up.
        for (var time = from; time <= to; time += Time.Delta * Speed)
        {
            _handHold.Current?.Time = time;
            yield return null;
        }
    }

    private void CastSpell()
    {
        _hero.Play(0, "main_hero_close_ghost_out", loop: false);
        _aimAnim.Hidden();
        // Flies level, since only X changes: from about -33 to the fog's 100, with Y staying at
        // about 33.
        OfThisRun(_spell.TweenLocalPosition(_spellPos with { X = _fog.Object.LocalPosition.X }, SpellFlightSeconds)).Then(() =>
        {
            _spell.Hidden();
            _fog.Play(0, "fog_ghost_jail", loop: false);
        });
    }
}
