namespace DezeZudirov.UIScripts;

/// <summary>The vault with its three shelves: the video gift, the silver chest and the gold chest.</summary>
public sealed class TreasuryScreen : UIBaseScreenGridwalker
{
    private readonly UITreasuryShelfView[] _views =
        [new UITreasuryADsShelf(), new UITreasurySilverShelf(), new UITreasuryGoldShelf()];

    public TreasuryScreen()
    {
        NeedBackButton = true;
        NeedResourcesList = [EResourceType.Coin, EResourceType.Gem, EResourceType.CommonRune];
        Kit.FullScreen(this, Kit.Term("Treasury Screen/tr_title"), Kit.Column([.. _views]).Spaced(0f), "Treasury/Vault");
    }

    public override void PrepareToShow(bool fromBack)
    {
        foreach (var view in _views)
            view.PrepareToShow(this);
        base.PrepareToShow(fromBack);
    }

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        base.UIShow(fromBack, callback);
        ReyCastBlockOff();
    }

    public override void ReyCastBlockOff()
    {
        // The hand waits until the shelves have slid into place.
        WhenIdle(PointAtSilverChest);
        base.ReyCastBlockOff();
    }

    private void PointAtSilverChest()
    {
        if (Array.Find(_views, view => view.ChestType == EChestType.TreasurySilver) is { } silver)
            LobbyHint.Once(ETutorialGrid.IsTreasuryChest, silver.BtnTrans);
    }
}
