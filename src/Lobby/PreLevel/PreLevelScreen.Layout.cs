/*
 * Builds the level card: a panel with stars, rewards and challenges, a ribbon with the title, and
 * below it the hero and play buttons. The constructor makes only the empty frame; Setup fills the
 * labels and rows for the selected level each time the screen is prepared. Order matters in the
 * child lists, since later children are drawn over earlier ones.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class PreLevelScreen
{
    private const float CardY = 30f;
    private const float CardHeight = 960f;
    private const float ButtonHeight = 156f;

    /// <summary>
    /// The two colours of the energy cost: the first when the player can pay it, the second when
    /// not.
    /// </summary>
    private readonly Color _normal = Theme.Cream;
    private readonly Color _notEn = Theme.Red;
    private readonly SceneObject _backgroundRoot = new SceneObject("Scenery").Stretched();
    private readonly Label _titleLabel = Kit.Text();
    private readonly Label _energyLabel = Kit.Text(size: Theme.Title).Named("EnergyCost");
    private readonly UIStarsView _starsView = new(size: 140f);
    /// <summary>
    /// Kept as layouts, not plain objects, because PrepareToShow enables them and UIShow disables
    /// them again.
    /// </summary>
    private readonly RowLayout _gridRewards = Kit.Well().Spaced(Theme.Margin).Sized(Theme.PopupContentWidth, 230f);
    private readonly RowLayout _gridChallenges = Kit.Well().Spaced(Theme.Margin).Sized(Theme.PopupContentWidth, 260f);
    private readonly SceneObject _forestBoss =
        new SceneObject("ForestBoss").With(Kit.Glow(Theme.Cyan.WithAlpha(0.5f), 720f), new Rig("Boss").Scaled(3.6f));
    private readonly SceneObject _playBtn;

    public PreLevelScreen()
    {
        NeedBackButton = true;
        // BottomPanel.PrepareFor reads this list and NeedBackButton to choose what the bar shows
        // under this screen.
        NeedResourcesList = [EResourceType.Coin, EResourceType.Gem, EResourceType.Energy];
        var cost = Kit.Amount(nameof(EResourceType.Energy), _energyLabel).Spaced(0f);
        _playBtn = Kit.Button([Kit.Term("Lobby/play", 72f), Kit.Space(8f), cost], UIPlayClick).Sized(640f, ButtonHeight);
        var hero = Kit.Button(Kit.Icon("Icons/Hero", 112f), UIChangeHero, ButtonColor.Violet).Sized(200f, ButtonHeight);

        var panel = Kit.Panel(_starsView, Caption("Lobby/rewards"), _gridRewards, Caption("Lobby/challenges"), _gridChallenges)
            .Spaced(Theme.SmallGap).Padded(new Margins(Theme.PanelPadding, 80f, Theme.PanelPadding, Theme.Margin))
            .Sized(Theme.PopupWidth, CardHeight);
        // The boss comes before the panel and so stands behind it, raised by 180 to look over the
        // top edge; the ribbon comes last and covers both.
        var card = Kit.Box(
            Theme.PopupWidth, CardHeight, _forestBoss.Anchored(Anchor.Top, 0f, 180f),
            panel, Kit.Ribbon(_titleLabel).Anchored(Anchor.Top, 0f, 72f));
        // Lifted by the footer's height and a gap to stay clear of the bottom bar.
        var actions = Kit.Row(hero, _playBtn).Anchored(Anchor.Bottom, 0f, Theme.FooterHeight + Theme.Gap);
        Object.With(_backgroundRoot, card.At(0f, CardY), actions);

        // The buttons only fade, because the hand points at one of them before the show has ended.
        var show = ScreenClips.FadeIn().Scale(card, (0f, 0.75f), (ScreenClips.ShowSeconds, 1f, Ease.OutBack));
        Kit.Frame(this, show, ScreenClips.FadeOut());
    }

    private static Label Caption(string term) => Kit.Term(term).Tinted(Theme.Lavender).AtMost(Theme.PopupContentWidth);
}
