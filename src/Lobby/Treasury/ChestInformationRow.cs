/*
 * Fills one line of the chest's reward list from a balance entry, showing the chance both as a
 * number and as a bar.
 */
namespace DezeZudirov.UIScripts;

/// <summary>One possible reward of a chest: its amount and its chance.</summary>
public sealed class ChestInformationRow : Component
{
    public const float Width = 720f;

    private readonly Image _rssIcon = Kit.Icon();
    private readonly Label _rssAmount = Kit.Text();
    private readonly Label _probability = Kit.Text();
    private readonly Slider _share = Kit.Bar(Theme.Purple, 250f, 32f);

    public ChestInformationRow() => Object.Sized(Width, 76f).With(
        _rssIcon.Anchored(Anchor.Left),
        _rssAmount.Anchored(Anchor.Left, Theme.IconSize + Theme.Gap),
        _share.Anchored(Anchor.Right, -130f),
        _probability.Anchored(Anchor.Right));

    public ChestInformationRow Setup(BalanceChestRewardFieldClass entry)
    {
        CoreUtilits.SetResourceIcon(_rssIcon, entry.ResourceType.ToString());
        // Equal bounds give one number: 5 and 5 read "5", while 5 and 10 read "5-10".
        _rssAmount.Text = entry.Min == entry.Highest ? $"{entry.Min}" : $"{entry.Min}-{entry.Highest}";
        // Probability is a fraction, so 0.125 reads "12.5%". Seven significant digits keep float
        // noise out of the text.
        _probability.Text = $"{entry.Probability * 100f:G7}%";
        _share.Value = entry.Probability;
        return this;
    }
}
