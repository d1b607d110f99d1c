/*
 * Shows a price and keeps its colour in step with the wallet. Both Set overloads store the new
 * state and end in Recolor, which asks IsAffordable. While the tag is enabled, wallet changes lead
 * to Recolor too.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>A resource's icon and an amount that is red for as long as the player cannot pay it.</summary>
public sealed class PriceTag : Component
{
    private readonly Image _icon;
    private EResourceType _resource;
    /// <summary>
    /// Null follows the wallet. Each Set replaces it, so a call without a verdict drops an earlier
    /// one.
    /// </summary>
    private bool? _verdict;

    public PriceTag(EResourceType resource, float size)
    {
        _resource = resource;
        _icon = Kit.Icon(resource, size * 1.3f);
        Label = Kit.Text("", size);
        Object.Attach(new RowLayout { Spacing = Theme.SmallGap / 2f }).With(_icon, Label);
    }

    public Label Label { get; }

    public int Amount { get; private set; }

    /// <summary>
    /// An exact balance is enough: with 50 in the wallet, 50 is affordable and 51 is not.
    /// </summary>
    public bool IsAffordable => _verdict ?? Wallet[_resource] >= Amount;

    private static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    /// <param name="affordable">Overrules the wallet, which the tag otherwise follows.</param>
    public PriceTag Set(int amount, bool? affordable = null)
    {
        (Amount, _verdict) = (amount, affordable);
        Label.Text = amount.ToString();
        Recolor();
        return this;
    }

    public PriceTag Set(EResourceType resource, int amount)
    {
        _resource = resource;
        CoreUtilits.SetResourceIcon(_icon, resource.ToString());
        return Set(amount);
    }

    protected override void OnEnable()
    {
        Wallet.OnValueChanged += OnWalletChanged;
        // Catches up with changes that went unheard while the tag was disabled.
        Recolor();
    }

    protected override void OnDisable() => Wallet.OnValueChanged -= OnWalletChanged;

    private void OnWalletChanged(string resource, int amount) => Recolor();

    private void Recolor() => Label.Color = IsAffordable ? Theme.Cream : Theme.Red;
}
