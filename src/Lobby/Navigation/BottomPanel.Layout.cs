/*
 * Builds the lobby's lower bar once, in the constructor, and fits its buttons again for each
 * coming screen. Everything visible hangs on one sliding object: the background, the wallet strip
 * and, lifted above the strip, the back button and the navigation row. The Show and Hide clips
 * move only that object, which leaves the panel's own rectangle free for PrepareFor to resize.
 * PrepareFor switches the pieces on or off first and calls FitButtons afterwards, because
 * FitButtons reads those states.
 */
namespace DezeZudirov.UIScripts;

// The panel's own rectangle is the wallet's strip; the row of buttons stands on top of it.
public sealed partial class BottomPanel
{
    public const float RowHeight = 180f;

    private const float WalletHeight = 104f;
    private const float FieldWidth = 204f;
    private const float EnergyWidth = 300f;
    private const float FieldGap = 24f;
    private const float NavButtonWidth = 168f;
    private const float NavIconSize = 112f;
    private const float ButtonsMargin = 24f;

    private readonly UIResourceTextField _coins = new(EResourceType.Coin, FieldWidth);
    private readonly UIResourceTextField _gems = new(EResourceType.Gem, FieldWidth);
    private readonly UIResourceTextField _commonRune = new(EResourceType.CommonRune, FieldWidth);
    /// <summary>
    /// Wider than the other fields because a countdown can stand beside the amount.
    /// </summary>
    private readonly UIResourceTextField _energy = new(EResourceType.Energy, EnergyWidth);
    private readonly SceneObject _availableLimboUpgrade = NavBadge("HeroBadge");
    private readonly SceneObject _availableFreeChest = NavBadge("ChestBadge");
    private readonly SceneObject _availableLNewStory = NavBadge("StoryBadge");
    // Below the screen's safe area, so that no page shows under the bar by a home bar.
    private readonly SceneObject _panelBackground =
        new Image("Lobby/Bar").Stretched(top: -RowHeight, bottom: -Theme.Margin - Screen.SafeArea.Y).TakingPointer();
    private readonly Label _backLabel = Kit.Term("Lobby/back", Theme.Heading);
    private readonly SceneObject _currencyBar, _navPanel, _backButton;
    private readonly SceneObject _limboBtn, _chestsBtn, _shopBtn, _storiesBtn;
    private readonly SetCanvasBounds _bounds;

    public BottomPanel()
    {
        _currencyBar = Kit.Row(_coins, _gems, _commonRune, _energy).Spaced(FieldGap).Sized(Screen.Width, WalletHeight);
        // PrepareFor reads BOTTOM from these bounds as the panel's height while the wallet is
        // shown.
        _bounds = Object.Attach(new SetCanvasBounds(top: null, _currencyBar.Anchored(Anchor.Top)));
        _backButton = Kit.Button([Kit.Icon("Icons/Back"), _backLabel], UIBackClick, ButtonColor.Violet).Named("Back");
        _limboBtn = NavButton("Hero", UILimboClick).With(_availableLimboUpgrade);
        _chestsBtn = NavButton("Treasury", UITreasuryClick).With(_availableFreeChest);
        _shopBtn = NavButton("Shop", UIShopClick);
        _storiesBtn = NavButton("Stories", UIStoriesClick).With(_availableLNewStory);
        var (arena, settings) = (NavButton("Arena", UIArenaClick), NavButton("Settings", UISettingsClick));
        _navPanel = Kit.Row(_limboBtn, arena, _chestsBtn, _shopBtn, _storiesBtn, settings)
            .Spaced(0f).Sized(Screen.Width - 2 * ButtonsMargin, RowHeight);

        // Lifted by 174, six less than the row's own height of 180, so that the row slightly
        // overlaps the wallet strip.
        var buttons = new SceneObject("Buttons").Sized(Screen.Width, RowHeight).Anchored(Anchor.Top, 0f, RowHeight - 6f);
        var slide = Object.Add(new SceneObject("Slide").Stretched()
            .With(_panelBackground, _currencyBar, buttons.With(_backButton, _navPanel)));
        // Each clip starts where the other ends, at 0 or at minus FooterHeight, so the bar does
        // not jump when one follows the other.
        Kit.Frame(
            this,
            new Clip("Show", ScreenClips.ShowSeconds)
                .AnchoredY(slide, (0f, -Theme.FooterHeight), (ScreenClips.ShowSeconds, 0f, Ease.OutBack)),
            new Clip("Hide", ScreenClips.HideSeconds)
                .AnchoredY(slide, (0f, 0f), (ScreenClips.HideSeconds, -Theme.FooterHeight, Ease.InQuad)));
        // The zero height is only a start; PrepareFor sets the real one for each screen.
        Object.Anchored(Anchor.Bottom).Sized(Screen.Width, 0f);
    }

    private static SceneObject NavBadge(string name) => Kit.Badge().Named(name).At(-6f, 2f).Hidden();

    /// <summary>
    /// One name picks both the icon and the text: "Hero" gives Icons/Hero and the term
    /// Lobby/nav_hero, so a new button needs both.
    /// </summary>
    private static SceneObject NavButton(string name, Action onClick) => Kit.Tappable(
        Kit.Box(
            NavButtonWidth,
            RowHeight - Theme.SmallGap,
            Kit.Glow(Theme.Purple.WithAlpha(0.45f), 190f).At(0f, 20f),
            Kit.Icon($"Icons/{name}", NavIconSize).At(0f, 20f),
            Kit.Term($"Lobby/nav_{name.ToLowerInvariant()}", Theme.Small).AtMost(NavButtonWidth - 8f).At(0f, -56f)),
        onClick).Flexible();

    /// <summary>Beside the navigation the back button gives up its word, and the navigation some of its room.</summary>
    private void FitButtons()
    {
        var isShared = _backButton.IsActive && _navPanel.IsActive;
        var width = isShared ? Theme.TouchSize : Theme.ButtonWidth;
        _backLabel.Object.SetActive(!isShared);
        // Positions are those of the centre. On a screen 1000 wide with a touch size of 100, the
        // button goes to 24 + (100 - 1000) / 2 = -426 and covers -476 to -376.
        _backButton.Sized(width, Theme.ButtonHeight).At(isShared ? ButtonsMargin + (width - Screen.Width) / 2f : 0f, 0f);
        // In the same example the row is 952 wide and shrinks by the button's 100 to 852. Moved
        // right by 50 it covers -376 to 476, so it begins where the back button ends and keeps the
        // margin of 24 on the right.
        _navPanel.Scaled(isShared ? 1f - width / _navPanel.Size.X : 1f).At(isShared ? width / 2f : 0f, 0f);
    }
}
