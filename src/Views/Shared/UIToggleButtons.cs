namespace DezeZudirov.UIScripts.Base;

/// <summary>A switch that tells its listeners only of the player's own changes.</summary>
public sealed class UIToggleButtons : Component
{
    private readonly Toggle _toggle;

    /// <param name="toggle">Its look; by default the kit's switch.</param>
    public UIToggleButtons(Toggle? toggle = null)
    {
        _toggle = toggle ?? Kit.Toggle();
        _toggle.Changed += isOn => OnStateChange?.Invoke(isOn);
        _toggle.Object.Attach(this);
    }

    public event Action<bool>? OnStateChange;

    public bool IsOn => _toggle.IsOn;

    public void UIClick() => _toggle.IsOn = !IsOn;

    public void SetVisualState(bool isOn) => _toggle.SetWithoutNotify(isOn);
}
