/*
 * Shared logic of the chests that open free, for a key or for gems. Refresh redraws prices, key
 * count and timer, and lets CheckState pick the one button that fits; it also runs on wallet
 * changes while the shelf is enabled. Each button leads to CallOpenChest, after which the free
 * opening or the price is used up. Subclasses supply the free rule, the timer's text and the way a
 * free opening is consumed.
 */
using Velmora.DailyMissions;

namespace DezeZudirov.UIScripts;

/// <summary>A chest that is free now and then, and otherwise opens for a key or, failing that, for gems.</summary>
public abstract class UITreasuryLockedShelf : UITreasuryShelfView
{
    private readonly EResourceType _key;
    private readonly ResourceSet _keyCost;
    private readonly ResourceSet _gemCost;
    private readonly UIResourceTextField _keys;
    private readonly PriceTag _keyLabel;
    private readonly PriceTag _gemsLabel = Kit.Price(EResourceType.Gem);
    private readonly SceneObject _freeBtn;
    private readonly SceneObject _keyBtn;
    private readonly SceneObject _gemBtn;

    protected UITreasuryLockedShelf(EChestType chestType, Color light, EResourceType key, ResourceSet keyCost, ResourceSet gemCost)
        : base(chestType, light)
    {
        (_key, _keyCost, _gemCost) = (key, keyCost, gemCost);
        _keyLabel = Kit.Price(key);
        // All three buttons share one place, which works because CheckState leaves just one
        // active.
        _freeBtn = BtnTrans.Add(Kit.Button("Treasury Screen/tr_free", UIOpenFree).Named("Free"));
        _keyBtn = BtnTrans.Add(
            Kit.Button([Kit.Term("Treasury Screen/tr_open"), _keyLabel], UIOpenKey, ButtonColor.Gold).Named("Key"));
        _gemBtn = BtnTrans.Add(Kit.Button(_gemsLabel, UIOpenGems, ButtonColor.Gold).Named("Gems"));
        _keys = Niche.Add(new UIResourceTextField(key, width: 170f).At(112f, 146f));
    }

    protected static ServiceTreasury Treasury => ServiceLocator.Get<ServiceTreasury>();

    protected abstract bool IsFree { get; }

    protected abstract string TimerText { get; }

    public void UIOpenFree()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        // Asked again on the tap, since the button shows the state of the last Refresh.
        if (!IsFree)
            return;

        CallOpenChest();
        LogOpening(ETreasuryOpenType.Free);
        ServiceLocator.Get<ServiceDailyMissions>().OnCalculateMissionWithParameter(DailyMissionType.Gather_N_FreeChest, 1);
        UseFreeChest();
        // Must follow UseFreeChest, or IsFree would be read before the free opening is used up and
        // the button would stay.
        Refresh();
    }

    public void UIOpenKey() => OpenFor(_keyCost, ETreasuryOpenType.Keys);

    public void UIOpenGems() => OpenFor(_gemCost, ETreasuryOpenType.Gems);

    protected abstract void UseFreeChest();

    protected override void Refresh()
    {
        _keyLabel.Set(_keyCost[_key]);
        _gemsLabel.Set(_gemCost[EResourceType.Gem]);
        _keys.SetupData(Wallet[_key]);
        _timerLabel.Text = TimerText;
        CheckState();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable, so a hidden shelf does not redraw and enabling it
        // again does not subscribe twice.
        Wallet.OnValueChanged += OnValueChange;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Wallet.OnValueChanged -= OnValueChange;
    }

    /// <summary>
    /// The arguments are ignored: the key count decides the button, and a full redraw is simple for
    /// any resource.
    /// </summary>
    private void OnValueChange(string resource, int amount) => Refresh();

    private void CheckState()
    {
        // Free comes first, then the key, then gems. The gem button appears even when gems are
        // short, and OpenFor deals with that on the tap.
        var (free, hasKey) = (IsFree, Wallet.IsEnoughOnlyWatch(_keyCost));
        _freeBtn.SetActive(free);
        _keyBtn.SetActive(!free && hasKey);
        _gemBtn.SetActive(!free && !hasKey);
        SetEager(free);
    }

    private void OpenFor(ResourceSet price, ETreasuryOpenType paid)
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        // Too little in the wallet ends here with the popup, before a chest is given or anything
        // is spent.
        if (!Wallet.IsEnoughWithPrepare(price))
        {
            UIScreenRecorder.ShowPopUp<NotEnoughResources>();
            return;
        }

        CallOpenChest();
        LogOpening(paid);
        // No Refresh is needed here, because the shelf listens for wallet changes and redraws
        // through OnValueChange.
        Wallet.Spend(price);
    }
}
