namespace DezeZudirov.UIScripts.Base;

/// <summary>Keeps a rectangle, directly under a canvas, inside the part of the screen that no notch or system bar covers.</summary>
public sealed class CanvasSafeArea(SceneObject? safeAreaRect) : Component
{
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

        if (Screen.SafeArea == _lastSafeArea || !safeAreaRect.IsAlive())
            return;

        // The content is laid out at full size first, and is fitted in the next frame.
        (_lastSafeArea, _isSkipOne) = (Screen.SafeArea, true);
        Layout.Update(safeAreaRect.Stretched());
    }

    private void ApplyAnchors()
    {
        if (!safeAreaRect.IsAlive())
            return;

        safeAreaRect.AnchorMin = _lastSafeArea.Min / Screen.Size;
        safeAreaRect.AnchorMax = _lastSafeArea.Max / Screen.Size;
        OnSafeAreaChange?.Invoke();
    }
}
