namespace DezeZudirov.UIScripts.Base;

/// <summary>A panel that drops in from the top of the screen, plays a demonstration and slides away.</summary>
public abstract partial class HelpPanel : Component
{
    /// <summary>How far down from its parent's top the panel reaches once it has dropped in, ribbon and all.</summary>
    public const float ShownHeight = -ShownY + Height;

    private const float Height = 480f;
    private const float HiddenY = 700f;
    private const float ShownY = -120f;
    private const float DropSeconds = 1.5f;
    private const float LeaveSeconds = 0.5f;

    private readonly List<Tween> _tweens = [];
    private Routine? _demonstration;
    private Tween? _drop;
    private Tween? _leave;
    private bool _isOver;

    /// <summary>On the screen and not on its way out.</summary>
    public bool IsOpen => Object.IsActive && _leave is not { IsActive: true };

    /// <summary>Whether a finished run starts again in place of hiding.</summary>
    protected virtual bool Repeats => false;

    /// <summary>Does nothing while a run is going on or sliding out, so it may be called every frame.</summary>
    public void StartExecution()
    {
        if (Object.IsActive && !_isOver)
            return;

        _isOver = false;
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
        Object.At(0f, HiddenY).SetActive(true);
        Rewind();
        _drop = Object.TweenAnchoredY(ShownY, DropSeconds).Eased(Ease.OutBounce);
        _demonstration = StartRoutine(Run());
    }

    public void Hide()
    {
        _isOver = false;
        if (!Object.IsActive || _leave is { IsActive: true })
            return;

        _demonstration?.Stop();
        _drop?.Kill();
        _leave = Object.TweenAnchoredY(HiddenY, LeaveSeconds).Then(() => Object.SetActive(false));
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
