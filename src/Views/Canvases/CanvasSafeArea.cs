namespace DezeZudirov.UIScripts.Base;

/// <summary>Keeps a rectangle, directly under a canvas, inside the part of the screen that no notch or system bar covers.</summary>
public sealed class CanvasSafeArea(SceneObject? safeAreaRect) : Component
{
    private readonly SceneObject? _safeAreaRect = safeAreaRect;
    private Rect _lastSafeArea;
    private bool _isSkipOne;

    public event Action? OnSafeAreaChange;

    public void Apply()
    {
        _lastSafeArea = Screen.SafeArea;
        ApplyAnchors();
    }

    protected override void OnUpdate()
    {
        if (_isSkipOne)
        {
            _isSkipOne = false;
            ApplyAnchors();
        }

        if (Screen.SafeArea == _lastSafeArea || !_safeAreaRect.IsAlive())
            return;

        // The content is laid out at full size first, and is fitted in the next frame.
        (_lastSafeArea, _isSkipOne) = (Screen.SafeArea, true);
        Layout.Update(_safeAreaRect.Stretched());
    }

    private void ApplyAnchors()
    {
        if (!_safeAreaRect.IsAlive())
            return;

        _safeAreaRect.AnchorMin = _lastSafeArea.Min / Screen.Size;
        _safeAreaRect.AnchorMax = _lastSafeArea.Max / Screen.Size;
        OnSafeAreaChange?.Invoke();
    }
}
