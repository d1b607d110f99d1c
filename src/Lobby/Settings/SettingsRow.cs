/*
 * Lays out settings lines for the rows that derive from it. A subclass calls `AddLine` or
 * `AddSwitch` in its constructor; a switch writes its setting when toggled, and `OnEnable` reads
 * the settings back into the toggles.
 */
namespace DezeZudirov.UIScripts;

/// <summary>A group of lines on the settings panel, each an icon, a name and a control.</summary>
public abstract class SettingsRow : Component
{
    private const float Width = Theme.ContentWidth - 2 * Theme.PanelPadding;
    private const float Height = 126f;

    private readonly List<(UIToggleButtons Toggle, Func<bool> Read)> _switches = [];

    protected SettingsRow() => Object.Attach(new ColumnLayout());

    protected static ServiceSettings Settings => ServiceLocator.Get<ServiceSettings>();

    protected void AddLine(string icon, string term, SceneObject control) => Object.Add(
        Kit.Row(Kit.Icon(icon, 84f), Kit.Term(term).Aligned(Anchor.Left).Sized(1f, Height).Flexible(), control)
            .Sized(Width, Height));

    protected void AddSwitch(string name, string icon, string term, Func<bool> read, Action<bool> write)
    {
        var toggle = new UIToggleButtons().Named(name);
        toggle.OnStateChange += isOn =>
        {
            SoundManager.PlaySound(Sounds.UIBase.ui_click);
            write(isOn);
        };
        // Kept with its reader, because the toggle's look is set in `OnEnable`, not here.
        _switches.Add((toggle, read));
        AddLine(icon, term, toggle);
    }

    protected override void OnEnable()
    {
        // Read at each enabling, so a value changed while the row was hidden is shown.
        foreach (var (toggle, read) in _switches)
            toggle.SetVisualState(read());
    }
}
