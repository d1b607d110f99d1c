/*
 * Shows one resource, fixed at construction, as an icon overlapping a well that holds the main
 * text and a smaller one. The owner decides what is written and when.
 */
using CORE.Utility;

namespace DezeZudirov.UIScripts;

/// <summary>A resource's icon and amount, with a second, smaller text such as a countdown.</summary>
public sealed class UIResourceTextField : Component
{
    private const float Height = 76f;
    private const float IconSize = 74f;

    private readonly Label _textLabel = Kit.Text(size: 38f);
    private readonly Label _textSecondLabel = Kit.Text(size: Theme.Small).Tinted(Theme.Lavender);

    public UIResourceTextField(EResourceType resource, float width)
    {
        RType = resource;
        var texts = Kit.Row(_textLabel, _textSecondLabel.Hidden())
            .On(Surface.Well).Spaced(Theme.SmallGap).Padded(new Margins(52f, 0f, 14f, 4f));
        // For a width of 204 the well is 185.5 wide and begins at 18.5; its padding of 52 puts the
        // text at 70.5, just past the icon, which spans -4 to 70.
        Object.Named($"{resource}Field").Sized(width, Height).With(
            texts.Sized(width - IconSize / 4f, Height).Anchored(Anchor.Right),
            Kit.Icon(resource, IconSize).Anchored(Anchor.Left, -4f));
    }

    public EResourceType RType { get; }

    public void SetupData(object? value) => Utilits.SetValueText(_textLabel, value);

    public void SetupSecondData(object? value)
    {
        // Written first, because the next step reads the label's text back to decide whether it
        // shows.
        Utilits.SetValueText(_textSecondLabel, value);
        _textSecondLabel.Object.SetActive(_textSecondLabel.Text != "");
    }
}
