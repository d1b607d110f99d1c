/*
 * Lays out a stat's icon, heading and meter beside a square that holds either the add button or
 * the info button. The owner passes in figures through Setup and FreeStats and listens to
 * OnAddStatPoint; the view keeps no count of points itself. The info button toggles a bubble with
 * the stat's explanation.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>One stat of the hero: its value against its maximum, and a button that adds a free point or else explains it.</summary>
public sealed class UIStatView : Component
{
    public const float Height = 150f;

    private const float TipWidth = 600f;

    private readonly Label _amountLabel = Kit.Text(size: Theme.Heading).Tinted(Theme.Gold);
    private readonly Label _freeStatLabel = Kit.Text();
    private readonly Label _sliderStats = Kit.Text(size: Theme.Small).Tinted(Theme.Lavender);
    private readonly Slider _statSlider;
    private readonly SceneObject _infoButton;
    private readonly SceneObject _freeStatBadge;
    private readonly TipBubble _infoPanel;

    public UIStatView(EHeroStats stat, float width = Theme.ContentWidth)
    {
        StatType = stat;
        var color = stat switch { EHeroStats.Health => Theme.Red, EHeroStats.Memory => Theme.Purple, _ => Theme.Gold };
        _statSlider = Kit.MeterBar(color);
        _freeStatBadge = Kit.Badge(_freeStatLabel);
        // Starts hidden, so until FreeStats is called the info button is the one on view.
        AddButton = Kit.IconButton("Kit/Plus", UIAddPointClick, ButtonColor.Green, 110f).With(_freeStatBadge).Hidden();
        _infoButton = Kit.IconButton("Kit/Info", UIInfoClick, size: 110f);
        _infoPanel = Kit.Tip(Kit.Paragraph($"Hero Stats/{stat}_info", TipWidth, Theme.Small + 2f));
        // The catcher lies in the bubble's own content, so a tap there closes it again.
        _infoPanel.Content.With(Kit.TapCatcher(UITapToolTip));

        var heading = Kit.Row(Kit.Term($"Hero Stats/{stat}"), Kit.Spring(), _amountLabel).FullWidth();
        Object.Attach(new RowLayout { Spacing = Theme.Gap }).On(Surface.Card).Padded(new Margins(Theme.Gap, 8f, 22f, 16f));
        Object.Sized(width, Height).With(
            Kit.Icon(stat == EHeroStats.Health ? "Icons/Heart" : $"Icons/{stat}", 96f),
            Kit.Column(heading, Kit.Meter(_statSlider, _sliderStats, 110f).FullWidth()).Spaced(0f).Flexible(),
            Kit.Box(110f, 118f, AddButton, _infoButton, _infoPanel));
    }

    public event Action<EHeroStats>? OnAddStatPoint;

    public EHeroStats StatType { get; }

    public SceneObject AddButton { get; }

    /// <summary>
    /// The heading shows the current value alone, while the meter's label shows both: 3 of 10 reads
    /// "3/10".
    /// </summary>
    public void Setup(int current, int maximum)
    {
        Utilits.SetValueText(_amountLabel, current);
        _statSlider.SetRange(0f, maximum);
        _statSlider.Value = current;
        _sliderStats.Text = $"{current}/{maximum}";
    }

    /// <summary>
    /// The two buttons share one place, so exactly one is active. With 2 free points and a stat
    /// below its maximum the add button shows a badge of 2; at the maximum, or with 0 points, the
    /// info button takes over.
    /// </summary>
    public void FreeStats(int free, bool isMax)
    {
        var canAdd = free > 0 && !isMax;
        Utilits.SetValueText(_freeStatLabel, free);
        _freeStatBadge.SetActive(canAdd);
        AddButton.SetActive(canAdd);
        _infoButton.SetActive(!canAdd);
    }

    /// <summary>
    /// Only reports the wish. The listener has to change the stat and call Setup and FreeStats
    /// again for the view to follow.
    /// </summary>
    public void UIAddPointClick() => OnAddStatPoint?.Invoke(StatType);

    public void UIInfoClick()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        _infoPanel.Toggle();
    }

    public void UITapToolTip() => _infoPanel.Hidden();
}
