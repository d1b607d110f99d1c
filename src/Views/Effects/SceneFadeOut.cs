namespace DezeZudirov.UIScripts.Base;

/// <summary>
/// Fades every picture under its object, switching the object on before a fade-in and off after a fade-out.
/// A request that meets a running fade, or an object already in that state, is dropped without a callback.
/// </summary>
public sealed class SceneFadeOut : Component
{
    private readonly List<Renderer> _renders = [];
    private float _currentTime;
    private Action? _callback;

    /// <summary>The length of a fade in scaled seconds.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Where the running fade ends: <see cref="Speed"/> or 0.</summary>
    public float Target { get; private set; } = 1f;

    public bool IsExecute { get; private set; }

    /// <summary>The pictures have been collected; clear it to have the next fade look again.</summary>
    public bool Cached { get; set; }

    public void FadeIn(Action? callback = null)
    {
        if (IsExecute || Object.IsActive)
            return;

        Begin(from: 0f, to: Speed, callback);
        Object.SetActive(true);
    }

    public void FadeOut(Action? callback = null)
    {
        if (!IsExecute && Object.IsActive)
            Begin(from: Speed, to: 0f, callback + (() => Object.SetActive(false)));
    }

    protected override void OnCreate() => Collect();

    protected override void OnUpdate()
    {
        if (!IsExecute)
            return;

        var isFadingIn = Target != 0f;
        _currentTime += isFadingIn ? Time.Delta : -Time.Delta;
        if (isFadingIn ? _currentTime >= Target : _currentTime <= 0f)
        {
            IsExecute = false;
            _callback?.Invoke();
        }

        Show();
    }

    private void Begin(float from, float to, Action? callback)
    {
        if (!Cached)
            Collect();

        (_currentTime, Target, _callback, IsExecute) = (from, to, callback, true);
        Show();
    }

    private void Collect()
    {
        _renders.Clear();
        Object.GetAllInChildren(includeInactive: true, _renders);
        Cached = true;
    }

    private void Show()
    {
        foreach (var renderer in _renders)
            renderer.Alpha = Math.Clamp(_currentTime / Speed, 0f, 1f);
    }
}
