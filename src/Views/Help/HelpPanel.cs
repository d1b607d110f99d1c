namespace DezeZudirov.UIScripts.Base;

/// <summary>
/// A panel that drops in from the top of the screen, plays a demonstration and slides away. One that rests on its parent's
/// foot comes and goes by the foot instead, so that it never sweeps over what lies between.
/// </summary>
public abstract partial class HelpPanel : Component
{
    /// <summary>How far down from its parent's top the panel reaches once it has dropped in, ribbon and all.</summary>
    public const float ShownHeight = -ShownY + Height;

    /// <summary>The least that the panel's words are set in, in its own units; the display never shows it so small that
    /// this would come to less than the least readable size.</summary>
    public const float TextSize = Theme.Heading;

    private const float Height = 480f;
    private const float HiddenY = 700f;
    private const float ShownY = -120f;
    private const float DropSeconds = 1.5f;
    private const float LeaveSeconds = 0.5f;

    // Moving to the other edge is quicker than a first drop: the player is already reading.
    private const float AsideSeconds = 0.3f;
    private const float ReturnSeconds = 0.6f;

    private readonly List<Tween> _tweens = [];
    private Routine? _demonstration;
    private Tween? _drop;
    private Tween? _leave;
    private bool _isOver;

    // The edge that the panel's parent is at: it differs from where the panel rests while it moves across.
    private bool _hangsAtFoot;

    /// <summary>On the screen and not on its way out.</summary>
    public bool IsOpen => Object.IsActive && _leave is not { IsActive: true };

    /// <summary>Rests on its parent's foot, rather than under its top, or is on its way there.</summary>
    public bool AtFoot { get; private set; }

    /// <summary>Whether a finished run starts again in place of hiding.</summary>
    protected virtual bool Repeats => false;

    /// <summary>
    /// Off the screen beyond the edge that the panel rests on, as far beyond the foot as beyond the top. A panel that rests on
    /// the foot has its parent <see cref="ShownHeight"/> above it.
    /// </summary>
    private float Away => _hangsAtFoot ? -ShownHeight - (HiddenY - Height) : HiddenY;

    /// <summary>Does nothing while a run is going on or sliding out, so it may be called every frame.</summary>
    public void StartExecution()
    {
        if (Object.IsActive && !_isOver)
            return;

        _isOver = false;
        _hangsAtFoot = AtFoot;
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
        Object.At(0f, Away).SetActive(true);
        Rewind();
        _drop = Object.TweenAnchoredY(ShownY, DropSeconds).Eased(AtFoot ? Ease.OutBack : Ease.OutBounce);
        _demonstration = StartRoutine(Run());
    }

    public void Hide()
    {
        _isOver = false;
        if (!Object.IsActive || _leave is { IsActive: true })
            return;

        _demonstration?.Stop();
        _drop?.Kill();
        _leave = Object.TweenAnchoredY(Away, LeaveSeconds).Then(() => Object.SetActive(false));
    }

    /// <summary>
    /// Moves the panel to rest on the foot or under the top. An open panel goes off by the edge it rests on and comes back by
    /// the other, its demonstration going on meanwhile.
    /// </summary>
    /// <param name="across">Puts the panel's parent where the panel is to rest, called while the panel is off the screen.</param>
    public void Rest(bool atFoot, Action across)
    {
        if (atFoot == AtFoot || _leave is { IsActive: true })
            return;

        AtFoot = atFoot;
        if (!Object.IsActive)
        {
            across();
            _hangsAtFoot = atFoot;
            return;
        }

        _drop?.Kill();
        _drop = Object.TweenAnchoredY(Away, AsideSeconds).Eased(Ease.InQuad).Then(() =>
        {
            across();
            _hangsAtFoot = atFoot;
            Object.At(0f, Away);
            _drop = Object.TweenAnchoredY(ShownY, ReturnSeconds).Eased(Ease.OutBack);
        });
    }

    /// <summary>Puts every actor where a run begins.</summary>
    protected abstract void Rewind();

    protected abstract IEnumerator Demonstrate();

    /// <summary>Keeps a tween of an interrupted run from reaching into the next.</summary>
    protected Tween OfThisRun(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    private IEnumerator Run()
    {
        yield return Demonstrate();
        _isOver = true;
        if (Repeats)
            StartExecution();
        else
            Hide();
    }
}
