using Velmora.Analytics;
using Velmora.Services;

namespace Velmora.UIBase;

/// <summary>
/// The life of every screen and popup: prepare, show, hide. While a show or hide runs the screen is busy: it takes no taps,
/// and refuses another show or hide without calling back. A caller that must not be refused goes through <see cref="WhenIdle"/>.
/// </summary>
public abstract class UIBaseScreen : Component
{
    /// <summary>Raised after every completed show, following the show's own callback.</summary>
    public Action? OnShow;

    /// <summary>Raised after every completed hide, following the hide's own callback.</summary>
    public Action? OnHide;

    /// <summary>Killed when the screen is destroyed.</summary>
    protected readonly List<Tween> _tweeners = [];

    protected object?[]? _params;

    private readonly Queue<Action> _waiting = [];
    private SceneObject? _reyCastBlocker;
    private bool _withoutDoubleClick;

    public bool CloseByBackButton { get; set; } = true;

    /// <summary>Navigation puts the screen on the layer above everything.</summary>
    public bool IsOverlap { get; set; }

    /// <summary>When false the screen is never busy, and every show and hide runs.</summary>
    public bool WithoutDoubleClick { get; set; } = true;

    public ClipPlayer? AnimationComponent { get; set; }

    public Clip? ClipShow { get; set; }

    public Clip? ClipHide { get; set; }

    public SceneObject Rect => Object;

    /// <summary>A show or hide asked for now would be refused.</summary>
    public bool IsBusy => WithoutDoubleClick && _withoutDoubleClick;

    /// <summary>Clips are waited for here, because the screen's own routines end when it is deactivated.</summary>
    protected static PersistentRoot Root => PersistentRoot.Instance;

    /// <summary>Takes the parameters and freezes the screen on the first frame of its show clip.</summary>
    public virtual void PrepareToShow(params object?[] parameters)
    {
        // Freezing a clip that is being waited for would leave the screen busy for ever.
        if (!IsBusy && ClipShow != null && AnimationComponent != null)
        {
            AnimationComponent.Speed = 0f;
            AnimationComponent.Play(ClipShow);
        }

        _params = parameters;
    }

    public virtual void UIShow(Action? callback = null)
    {
        if (!TryBegin())
            return;

        Object.SetActive(true);
        Play(ClipShow, () =>
        {
            Log.Guard(callback);
            Log.Guard(OnShow);
            End();
        });
        FrameworkAnalytics.LogEventOpenScreen(GetType().Name);
    }

    public virtual void UIHide(Action? callback, bool destroy)
    {
        if (!TryBegin())
            return;

        Play(ClipHide, () =>
        {
            Object.SetActive(false);
            Log.Guard(callback);
            Log.Guard(OnHide);
            if (destroy)
            {
                ServiceUI.OnDestroyScreen(this);
                Object.Destroy();
            }

            End();
        });
    }

    /// <summary>What a close button and the back key ask for.</summary>
    public virtual void UIClose() => UIHide(null, destroy: true);

    /// <summary>Runs the action at once or, on a busy screen, as soon as the running show or hide has ended.</summary>
    public void WhenIdle(Action action)
    {
        if (IsBusy)
            _waiting.Enqueue(action);
        else
            action();
    }

    /// <summary>Names the object that catches the screen's taps while its input is blocked, and switches it off.</summary>
    public void UseBlocker(SceneObject blocker) => _reyCastBlocker = blocker.Hidden();

    public void ReyCastBlockOn()
    {
        _reyCastBlocker?.BringToFront();
        _reyCastBlocker?.SetActive(true);
    }

    public virtual void ReyCastBlockOff() => _reyCastBlocker?.SetActive(false);

    protected void DestoryTweeners()
    {
        _tweeners.ForEach(tween => tween.Kill());
        _tweeners.Clear();
    }

    protected override void OnDestroy() => DestoryTweeners();

    private bool TryBegin()
    {
        if (IsBusy)
            return false;

        SetBusy(WithoutDoubleClick);
        return true;
    }

    private void End()
    {
        SetBusy(false);
        while (!IsBusy && !IsDestroyed && _waiting.TryDequeue(out var action))
            Log.Guard(action);
    }

    private void SetBusy(bool busy)
    {
        _withoutDoubleClick = busy;
        (Object.Get<CanvasGroup>() ?? Object.Attach(new CanvasGroup())).Interactable = !busy;
    }

    private void Play(Clip? clip, Action then)
    {
        if (clip == null || AnimationComponent == null)
        {
            then();
            return;
        }

        AnimationComponent.Speed = 1f;
        AnimationComponent.Play(clip);
        Root.StartRoutine(AnimationComponent.WhilePlaying(() =>
        {
            // A screen that went with its scene has nothing left to report to.
            if (!IsDestroyed)
                then();
        }));
    }
}
