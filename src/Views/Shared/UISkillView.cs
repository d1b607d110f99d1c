namespace DezeZudirov.UIScripts.Base;

/// <summary>Greys out, and restores, the labels and images that are direct children of its object.</summary>
public sealed class UISkillView : Component
{
    private readonly Dictionary<Label, Color> _colors = [];
    private readonly Material _material = new();
    private bool _inited;

    public Color DeactivateColor { get; init; } = Theme.Muted;

    /// <summary>Looks at the children and remembers their colours, the first time only.</summary>
    public void Prepare()
    {
        if (_inited)
            return;

        _inited = true;
        foreach (var child in Object.Children)
        {
            if (child.Get<Label>() is { } label)
                _colors[label] = label.Color;
            else
                child.Get<Image>()?.Material = _material;
        }
    }

    public void Activate() => Show(active: true);

    public void Deactivate() => Show(active: false);

    private void Show(bool active)
    {
        _material.SetFloat(Material.GrayscaleAmount, active ? 0f : 1f);
        foreach (var (label, color) in _colors)
            label.Color = active ? color : DeactivateColor;
    }
}
