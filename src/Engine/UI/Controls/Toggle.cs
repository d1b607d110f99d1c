namespace Velmora.Engine;

/// <summary>A button that flips between two states and shows one of two objects.</summary>
public sealed class Toggle : Button
{
    private readonly SceneObject? _onView;
    private readonly SceneObject? _offView;
    private bool _isOn;

    public Toggle(SceneObject? onView = null, SceneObject? offView = null)
    {
        (_onView, _offView) = (onView, offView);
        SetWithoutNotify(false);
    }

    /// <summary>Raised when the state changes, by a tap or through <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;

            SetWithoutNotify(value);
            Changed?.Invoke(value);
        }
    }

    public void SetWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        _onView?.SetActive(isOn);
        _offView?.SetActive(!isOn);
    }

    protected override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }
}
