/*
 * Sets up the shop: the stall with its keeper and counter at the top, and a scrolling list of
 * offers below. The constructor also creates the video helper and ties the buy buttons to their
 * handlers. Prices and the refill amount are left blank here and filled in by `PrepareToShow`.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class ShopScreen
{
    /// <summary>Where the counter's top is, from the top of the screen.</summary>
    private const float CounterTop = 780f;

    private readonly ScrollView _scrollRect;
    /// <summary>
    /// Kept beside the scroll view so that `UIShow` can look up a section by its category and
    /// scroll to it.
    /// </summary>
    private readonly UIShopSection[] _views;
    private readonly PriceTag _energyBuy = Kit.Price(EResourceType.Gem);
    private readonly Label _energyAmount = Kit.Text("", Theme.Heading);

    public ShopScreen()
    {
        NeedBackButton = true;
        NeedResourcesList = [EResourceType.Gem, EResourceType.Energy];
        _video = new RewardedVideo(this);
        _views =
        [
            new(EShopCategory.ADs, "Shop/EnergySmall", "Shop Screen/shop_energy_small",
                Kit.Text($"+{EnergyForVideo}", Theme.Heading), Kit.VideoButton(UIEnergyLowClick).Named("Watch")),
            new(EShopCategory.Energy, "Shop/EnergyFull", "Shop Screen/shop_energy_full", _energyAmount,
                Kit.Button(_energyBuy, UIEnergyMediumClick, ButtonColor.Gold).Named("Refill")),
        ];
        // Starts 44 below the counter's top, at 780 + 44 = 824 from the top of the screen, less
        // the header's height.
        _scrollRect = Kit.VerticalScroll([.. _views]).Stretched(top: CounterTop + 44f - Theme.HeaderHeight);

        var greeting = Kit.Row(Kit.Term("Shop Screen/shop_greeting", Theme.Small).Inked().AtMost(820f)).On(Surface.Bubble);
        // Offsets run down from the top edge as negatives: 140 - 780 = -640 puts the small bottle
        // 140 above the counter's top.
        Object.With(
            new Image("Shop/Stall").Anchored(Anchor.Top),
            new Rig("Angel").Scaled(4.3f).Anchored(Anchor.Top, 0f, 120f - CounterTop),
            new Image("Shop/Counter").Anchored(Anchor.Top, 0f, -CounterTop).TakingPointer(),
            Kit.Icon("Shop/EnergySmall", 170f).Anchored(Anchor.Top, -330f, 140f - CounterTop),
            Kit.Icon("Icons/Stories", 120f).Anchored(Anchor.Top, 340f, 98f - CounterTop),
            greeting.Anchored(Anchor.Top, 0f, -262f));
        Kit.FullScreen(this, Kit.Term("Shop Screen/shop_title"), _scrollRect, backdrop: null);
    }
}
