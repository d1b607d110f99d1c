namespace DezeZudirov.UIScripts.Base;

/// <summary>A cost in coins and runes, side by side, each red when the player cannot pay it.</summary>
public sealed class UIRssSet : Component
{
    private readonly Label _gold;
    private readonly Label _commonRune;

    public UIRssSet(float fontSize = Theme.Body)
    {
        (_gold, _commonRune) = (Kit.Text(size: fontSize), Kit.Text(size: fontSize));
        Object.Attach(new RowLayout { Spacing = Theme.Gap })
            .With(Kit.Amount(nameof(EResourceType.Coin), _gold), Kit.Amount(nameof(EResourceType.CommonRune), _commonRune));
    }

    public Color Normal { get; init; } = Theme.Cream;

    public Color NotEnough { get; init; } = Theme.Red;

    /// <summary>A resource that the cost does not ask for keeps its label as it is.</summary>
    public void SetValue(ResourceSet? cost)
    {
        Show(_gold, EResourceType.Coin, cost);
        Show(_commonRune, EResourceType.CommonRune, cost);
    }

    private void Show(Label label, EResourceType resource, ResourceSet? cost)
    {
        if (cost?.GetValueOrDefault(resource.ToString()) is not (> 0 and var amount))
            return;

        label.Color = ServiceLocator.Get<ServiceResources>()[resource] < amount ? NotEnough : Normal;
        Utilits.SetValueText(label, amount);
    }
}
