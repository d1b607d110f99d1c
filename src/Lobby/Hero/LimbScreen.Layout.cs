/*
 * Builds the hero screen: the glade with the hero above, and below it two tabs with a page each,
 * one for level and stats, one for stars and skill. Both pages are anchored to the same place, so
 * only one should be visible at a time. Each page likewise holds an upgrade panel and a maximum
 * panel of equal size, which take each other's place. The constructor arranges the parts and
 * connects the buttons; most labels start empty and need their values set before the screen makes
 * sense.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class LimbScreen
{
    private const int StarSlots = 5;
    private const float PanelHeight = 720f;
    private const float InnerWidth = 904f;
    private const float TipWidth = 640f;
    private const int CelebrationStars = 22;

    private readonly Rig _rig = new("Hero");
    /// <summary>
    /// Emits nothing by itself; the stars come from Celebrate, 22 at a time.
    /// </summary>
    private readonly ParticleEmitter _celebration = Sparkles.Burst(count: 0);
    private readonly Label _bubbleNameLabel = Kit.Text();
    private readonly UIStarsView _bubbleNameStarsView = new(StarSlots, 56f);
    private readonly Label _cardsLabel = Kit.Text("", Theme.Small).Tinted(Theme.Lavender);
    /// <summary>
    /// Sits on the corner of the stars tab, so it can be seen from the stats page too.
    /// </summary>
    private readonly SceneObject _availableStarsUpgradeArrow = Kit.Icon("Kit/Badge", 84f).With(Kit.Icon("Icons/LevelUp", 60f));
    private readonly Button _statsTab;
    private readonly Button _starsTab;

    private readonly SceneObject _stats;
    private readonly Label _levelLabel = Kit.Text("", Theme.Heading).AtMost(440f);
    private readonly Label _levelLabelMaximum = Kit.Text("", Theme.Heading);
    private readonly UIRssSet _costRoot = new();
    private readonly SceneObject _riseLabel = Words("level_rise", Theme.Small).Tinted(Theme.Gold).Sized(400f, 130f);
    private readonly SceneObject _levelUpgradeBtn;
    private readonly SceneObject _upgradePanel;
    private readonly SceneObject _maximumPanel;
    private readonly UIStatView _health = new UIStatView(EHeroStats.Health, InnerWidth).Named("Health");
    private readonly UIStatView _memory = new UIStatView(EHeroStats.Memory, InnerWidth).Named("Memory");
    private readonly UIStatView _speed = new UIStatView(EHeroStats.Speed, InnerWidth).Named("Speed");

    private readonly SceneObject _stars;
    private readonly UIStarsView _starsStarsView = new(StarSlots, 80f);
    private readonly Label _starsLevel = Kit.Text("", Theme.Heading).Sized(280f, 80f);
    private readonly Label _starsMaxLevelUp = Kit.Text().AtMost(800f);
    private readonly Label _starsSliderLabel = Kit.Text();
    private readonly Slider _starsCardsSlider;
    private readonly PriceTag _starsGoldPriceLabel = Kit.Price(EResourceType.Coin);
    private readonly SceneObject _starsUpgradeBtn;
    private readonly SceneObject _upgradeStarsPanel;
    private readonly SceneObject _maximumStarsPanel;
    private readonly TipBubble _starsToolTip = Kit.Tip(Kit.Paragraph("Limbo Screen/limbo_star_info", TipWidth, Theme.Small + 2f));
    private readonly TipBubble _skillToolTip = Kit.Tip(Kit.Paragraph("Limbo Screen/limbo_skill_info", TipWidth, Theme.Small + 2f));
    private readonly UISkillView _skillView = new() { DeactivateColor = Theme.Lavender };
    private readonly Label _skillNameLabel = Kit.Text().Aligned(Anchor.Left).Sized(570f, 90f);
    private readonly Label _skillTime = Kit.Text();
    private readonly Label _skillLife = Kit.Text();

    public LimbScreen()
    {
        NeedBackButton = true;
        NeedResourcesList = [EResourceType.Coin, EResourceType.Gem, EResourceType.CommonRune];
        _health.OnAddStatPoint += OnAddStat;
        _memory.OnAddStatPoint += OnAddStat;
        _speed.OnAddStatPoint += OnAddStat;

        _levelUpgradeBtn = Kit.Button([Kit.Icon("Icons/LevelUp"), Words("level_up")], UILevelUPClick, ButtonColor.Gold)
            .Named("LevelUp");
        // As wide and high as _maximumPanel, so that swapping one for the other doesn't move the
        // stats below.
        _upgradePanel = Kit.Well(Kit.Column(_levelLabel, _costRoot).Spaced(0f).Sized(440f, 0f), _levelUpgradeBtn, _riseLabel)
            .Padded(0f).Sized(InnerWidth, 166f);
        _maximumPanel = Kit.Column(_levelLabelMaximum, Words("level_maximum").Tinted(Theme.Gold))
            .On(Surface.Well).Spaced(0f).Sized(InnerWidth, 166f);
        _stats = Page("Stats", _upgradePanel, _maximumPanel, _health, _memory, _speed);

        _starsCardsSlider = Kit.MeterBar(Theme.Coral);
        var cards = Kit.Meter(_starsCardsSlider, _starsSliderLabel).Sized(640f, 0f);
        _starsUpgradeBtn = Kit.Button([Words("star_up"), _starsGoldPriceLabel], UIStarsUpClick, ButtonColor.Gold)
            .Named("StarUp").Sized(620f, Theme.ButtonHeight);
        // StarsWell gives both panels the same 904 by 334, so the skill card stays put whichever
        // is shown.
        _upgradeStarsPanel = StarsWell(
            _starsMaxLevelUp, Kit.Row(Kit.Icon(EResourceType.CardsWenloke, 92f), cards), _starsUpgradeBtn);
        _maximumStarsPanel = StarsWell(Kit.Icon("Icons/Rate", 200f), Words("star_maximum").Tinted(Theme.Gold));
        var heading = Kit.Row(_starsLevel, OnPlate(_starsStarsView), Info("StarsInfo", UIStarsInfoClick, _starsToolTip))
            .Spaced(Theme.SmallGap * 2f);
        _stars = Page("Stars", heading, _upgradeStarsPanel, _maximumStarsPanel, SkillCard());

        _statsTab = Tab("StatsTab", UIClickStats, Kit.Icon("Icons/Heart", 64f), Words("tab_stats"));
        _starsTab = Tab("StarsTab", UIClickStars, Kit.Icon("Icons/Star", 64f), Words("tab_stars"), _cardsLabel);
        _starsTab.With(_availableStarsUpgradeArrow.Anchored(Anchor.TopRight, 20f, 36f));
        // Anchored at 720 - 22 = 698, the tabs reach 22 units below the page's top edge, and the
        // pages, added after them, cover that strip.
        var tabs = Kit.Row(_statsTab, _starsTab).Spaced(Theme.SmallGap).Anchored(Anchor.Bottom, 0f, PanelHeight - 22f);

        // The glade goes in first to lie behind everything, and FullScreen is given no backdrop,
        // as one of its own would lie in front.
        Object.With(Kit.Backdrop("Hero/Glade"), Glade());
        Kit.FullScreen(this, _bubbleNameLabel, new SceneObject("Tabs").Stretched().With(tabs, _stats, _stars), backdrop: null);
    }

    /// <summary>
    /// Takes the short end of a key: "level_up" becomes "Limbo Screen/limbo_level_up".
    /// </summary>
    private static Label Words(string key, float size = Theme.Body) => Kit.Term($"Limbo Screen/limbo_{key}", size);

    /// <summary>
    /// The fixed size and bottom anchor make the pages interchangeable, whatever rows they hold.
    /// </summary>
    private static ColumnLayout Page(string name, params ReadOnlySpan<SceneObject> rows) =>
        Kit.Panel(rows).Named(name).Padded(0f).Spaced(8f).Sized(Theme.ContentWidth, PanelHeight).Anchored(Anchor.Bottom);

    private static ColumnLayout StarsWell(params ReadOnlySpan<SceneObject> rows) =>
        Kit.Column(rows).On(Surface.Well).Padded(0f).Spaced(Theme.SmallGap).Sized(InnerWidth, 334f);

    // Empty stars are dark, and need something lighter behind them.
    private static RowLayout OnPlate(UIStarsView stars) => Kit.Row(stars).On(Surface.Card).Padded(new Margins(26f, 12f, 26f, 20f));

    private static Button Tab(string name, Action onClick, params ReadOnlySpan<SceneObject> content) =>
        Kit.Button(content, onClick, ButtonColor.Violet).Named(name).Sized(440f, Theme.ButtonHeight);

    /// <summary>
    /// Swaps only the sprite; the page itself has to be switched separately. The tab must have a
    /// face that carries an image, or this throws.
    /// </summary>
    private static void MarkTab(Button tab, bool chosen) =>
        tab.Face!.Get<Image>()!.Sprite = Sprite.Load(chosen ? "Kit/ButtonViolet" : "Kit/ButtonGrey");

    /// <summary>
    /// The tip becomes a child of the button, so it keeps its place beside it wherever the button
    /// goes.
    /// </summary>
    private static Button Info(string name, Action onClick, TipBubble tip) =>
        Kit.IconButton("Icons/Info", onClick, size: 110f).Named(name).With(tip);

    /// <summary>
    /// Heart with _skillLife and clock with _skillTime form two pairs on one line, each number 66
    /// units right of its icon: 168 and 234, 380 and 446. The info button is added to the card
    /// rather than to _skillView, so hiding that view would leave the button in place.
    /// </summary>
    private SceneObject SkillCard() => Kit.Background(Surface.Card).Sized(InnerWidth, 184f).With(
        _skillView.Stretched().With(
            Kit.Icon("Icons/Shield", 128f).Anchored(Anchor.Left, 24f, 4f),
            _skillNameLabel.Anchored(Anchor.Left, 168f, 36f),
            Kit.Icon("Icons/Heart", 56f).Anchored(Anchor.Left, 168f, -42f),
            _skillLife.Anchored(Anchor.Left, 234f, -42f),
            Kit.Icon("Icons/Clock", 56f).Anchored(Anchor.Left, 380f, -42f),
            _skillTime.Anchored(Anchor.Left, 446f, -42f)),
        Info("SkillInfo", UISkillInfoClick, _skillToolTip).Anchored(Anchor.Right, -22f, 4f));

    /// <summary>Kestie on the backdrop's stump, with Pickle beside him.</summary>
    private SceneObject Glade()
    {
        var newHero = Kit.IconButton("Icons/Hero", UINewHero, size: 140f).Named("NewHero").With(
            Kit.Icon("Icons/Plus", 56f).Anchored(Anchor.TopRight, 14f, 14f),
            Words("new_hero", Theme.Small).AtMost(240f).At(0f, -100f));
        // Added from back to front: the celebration goes in before the hero, so its stars rise
        // behind him, and the star plate and the button come last.
        return new SceneObject(nameof(Glade)).Stretched().With(
            Sparkles.Fireflies(1000f, 500f).At(0f, 440f),
            _celebration.At(0f, 420f),
            _rig.Scaled(3f).At(-10f, 386f),
            new Rig("Pet").Scaled(1.9f).At(-280f, 290f),
            OnPlate(_bubbleNameStarsView).At(0f, 730f),
            newHero.At(372f, 520f));
    }

    private void Celebrate()
    {
        _celebration.Emit(CelebrationStars);
        // Happy plays once, and its end starts the idle clip; without this nothing would follow
        // it. The handler is attached to the playback that Play returns, so it belongs to this
        // celebration and not to the rig's other clips.
        _rig.Play(0, "Happy", loop: false).Completed += _ => _rig.Play("main_hero_idle");
    }
}
