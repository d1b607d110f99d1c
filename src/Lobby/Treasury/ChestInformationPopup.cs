/*
 * Lists a chest's possible rewards with their chances. Setup stores the type and looks up its
 * balance entry; UIShow fills in the texts and builds one row per reward, and OnDisable removes
 * those rows again. Setup must therefore come before each showing of a different chest.
 */
namespace DezeZudirov.UIScripts;

/// <summary>What a chest can hold, and how likely each reward is.</summary>
public sealed class ChestInformationPopup : UIBasePopupGridwalker
{
    private readonly Label _name = Kit.Text();
    private readonly Image _icon = Kit.Icon(size: 300f);
    private readonly Label _amountLabel = Kit.Text().Tinted(Theme.Gold);
    private readonly SceneObject _rowsRoot;
    private readonly List<SceneObject> _elements = [];
    private EChestType _chestTpe;
    private BalanceChestRewardsModel? _chest;

    public ChestInformationPopup() : base(standardLook: false)
    {
        // The headings are as wide as a row, so they line up with the amounts and chances below.
        var headings = Kit.Box(ChestInformationRow.Width, 50f,
            Heading("Chest Info Popup/info_chest_reward").Anchored(Anchor.Left),
            Heading("Chest Info Popup/info_chest_chance").Anchored(Anchor.Right));
        _rowsRoot = Kit.Column(headings).On(Surface.Well).Spaced(Theme.SmallGap).FullWidth();
        Kit.Popup(this, _name, UIClose,
            Kit.Box(300f, 280f, Kit.Rays(Theme.Gold.WithAlpha(0.5f), 440f), _icon),
            _description,
            _amountLabel,
            _rowsRoot,
            Kit.Button("Chest Info Popup/info_chest_ok", UIOnOKClick).Named("OK"));
    }

    public void Setup(EChestType chestType)
    {
        _chestTpe = chestType;
        // Null when the balance has no entry for this type; UIShow then gives an amount of 0 and
        // no rows.
        _chest = new BalanceResources().Rewards.Find(chest => chest.ChestType == chestType);
    }

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        ReyCastBlockOff();
        _name.Text = UtilitsLanguage.GetChestName(_chestTpe);
        // The enum member's name is also the sprite's name, so renaming one requires renaming the
        // other.
        _icon.Sprite = Sprite.Load(_chestTpe.ToString());
        _description.Text = UtilitsLanguage.GetChestDesc(_chestTpe);
        _amountLabel.Text = UtilitsLanguage.GetChestRewardAmount(_chest?.ChestRewards ?? 0);
        foreach (var entry in _chest?.Rewards.Rewards ?? [])
            _elements.Add(_rowsRoot.Add(new ChestInformationRow().Setup(entry)));
        base.UIShow(fromBack, callback);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The popup is reused, so rows left here would pile up under the next chest's. The
        // headings are not in _elements and stay.
        _elements.ForEach(row => row.Destroy());
        _elements.Clear();
    }

    private static Label Heading(string term) => Kit.Term(term, Theme.Small).Tinted(Theme.Lavender);
}
