namespace DezeZudirov.FTUEScene;

/// <summary>The prologue: the film's events pop up speech bubbles, and after the last the camera scrolls to the board.</summary>
public sealed partial class FTUEBubblesController : Component
{
    private const float ScrollDelay = 2f;
    private const float SunkY = -30f;
    private const float SinkSeconds = 3f;

    /// <summary>Where the camera comes to rest, over the board.</summary>
    private static readonly Vector2 Step1 = Vector2.Zero;

    private bool _isFadedOut;

    /// <summary>Raised as the scroll starts.</summary>
    public event Action? PrologDone;

    /// <summary>The seconds that the scroll takes.</summary>
    public float Speed { get; init; } = 3f;

    public bool SkipStep { get; private set; }

    /// <summary>The scroll has started.</summary>
    public bool IsStart { get; private set; }

    public void Skip()
    {
        SkipStep = true;
        RunScroll();
        FadeOut();
    }

    protected override void OnStart() => _skeleton.Event += OnFilmEvent;

    protected override void OnDestroy() => _skeleton.Event -= OnFilmEvent;

    private void OnFilmEvent(string name)
    {
        if (SkipStep || !_bubbles.TryGetValue(name, out var bubble))
            return;

        bubble.Say();
        if (name == PrologueFilm.OverHere)
        {
            FadeOut();
            InvokeAfter(ScrollDelay, RunScroll);
        }
    }

    private void FadeOut()
    {
        // A second fade would start again from opaque.
        if (!_isFadedOut)
            _fadeOut.FadeOut();

        _isFadedOut = true;
    }

    private void RunScroll()
    {
        if (IsStart)
            return;

        IsStart = true;
        _bubbles[PrologueFilm.OverHere].Hidden();
        _cameraObject.TweenPosition(Step1, Speed).Eased(Ease.InOutQuad)
            .Then(() => Object.TweenY(SunkY, SinkSeconds).Then(() => Object.SetActive(false)));
        PrologDone?.Invoke();
    }
}
