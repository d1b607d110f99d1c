namespace DezeZudirov.UIScripts;

/// <summary>One shelf of the treasury: a chest, what it waits for, and the button that opens it.</summary>
public abstract partial class UITreasuryShelfView : Component
{
    private BalanceResources? _balanceResources;
    private UIBaseScreenGridwalker? _screen;

    public EChestType ChestType { get; }

    /// <summary>The place of whichever open button is on offer.</summary>
    public SceneObject BtnTrans { get; }

    protected static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    public virtual void PrepareToShow(UIBaseScreenGridwalker screen)
    {
        _screen = screen;
        _balanceResources = new BalanceResources();
        _name.Text = UtilitsLanguage.GetChestName(ChestType);
        Refresh();
    }

    /// <summary>Rolls a chest and pays its contents into the wallet.</summary>
    public ResourceSet ApplyChestReward(EChestType chestType)
    {
        var reward = (_balanceResources ??= new BalanceResources()).GetChestReward(chestType);
        Wallet.UpdateResources(reward);
        return reward;
    }

    public void UIInfoClick()
    {
        if (UIScreenRecorder.GetScreen<ChestInformationPopup>() is not { } popup)
            return;

        popup.Setup(ChestType);
        UIScreenRecorder.ShowPopUp(popup);
    }

    public void ReyCastBlockOn() => _screen?.ReyCastBlockOn();

    public void ReyCastBlockOff() => _screen?.ReyCastBlockOff();

    /// <summary>Brings the countdown and the button up to date.</summary>
    protected abstract void Refresh();

    protected void CallOpenChest()
    {
        UIScreenRecorder.PutHandAway();
        ServiceUI.Show<OpenChestPopup>(ChestType, ApplyChestReward(ChestType));
    }

    protected void LogOpening(ETreasuryOpenType paid) => ServiceAnalytics.LogEventTreasury(ChestType.ToString(), paid.ToString());

    protected override void OnEnable() => PersistentRoot.Instance.Updated30 += Refresh;

    protected override void OnDisable()
    {
        if (PersistentRoot.Exist)
            PersistentRoot.Instance.Updated30 -= Refresh;
    }
}
