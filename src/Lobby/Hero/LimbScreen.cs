/*
 * Drives the hero screen's two tabs, from opening to purchases and tutorial hints. Preparing the
 * screen selects the stats tab, which loads the data, and hints follow once the screen is idle. A
 * level or star purchase goes through Upgrade, a stat point through OnAddStat, and both end in
 * Reload, so the stored costs, the labels and the hints follow the hero's new state.
 */
namespace DezeZudirov.UIScripts;

/// <summary>Where the hero grows: levels and stat points on one tab, stars and his protective skill on the other.</summary>
public sealed partial class LimbScreen : UIBaseScreenGridwalker
{
    private const EHero ShownHero = EHero.Wenloke;

    // The hand taps the level-up button's upper left, so that its wrist stays off the health row below.
    private static readonly Vector2 LevelUpHintPoint = new(0.3f, 0.8f);

    /// <summary>
    /// Load sets both costs. Null means that there is no further upgrade, and the click handlers
    /// check for it before they buy.
    /// </summary>
    private ResourceSet? _nextLevelUpgrade;
    private ResourceSet? _nextStarUpgrade;

    private static ServiceHeroes Heroes => ServiceLocator.Get<ServiceHeroes>();

    private static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    public override void PrepareToShow(bool fromBack)
    {
        _bubbleNameLabel.Text = UtilitsLanguage.GetLocalizedCharacterName(ShownHero);
        _skillView.Prepare();
        // Selecting the tab also loads the data, so the labels are filled before the base class
        // prepares the screen.
        ShowTab(_stats);
        base.PrepareToShow(fromBack);
    }

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        base.UIShow(fromBack, callback);

        // The hand waits until the panel has slid into place.
        WhenIdle(ShowHints);
    }

    public void UIClickStats() => ChooseTab(_stats);

    public void UIClickStars() => ChooseTab(_stars);

    public void UIStarsInfoClick() => Toggle(_starsToolTip);

    public void UISkillInfoClick() => Toggle(_skillToolTip);

    public void UINewHero()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_popup_show_normal);
        UIScreenRecorder.ShowPopUp<NewHeroPopup>();
    }

    public void UILevelUPClick()
    {
        if (_nextLevelUpgrade is null)
            Log.Error("IS MAXIMUM LEVEL");
        else
            Upgrade(_nextLevelUpgrade, Heroes.LevelUp);
    }

    public void UIStarsUpClick()
    {
        if (_nextStarUpgrade is null)
            Log.Error("IS MAXIMUM");
        else
            Upgrade(_nextStarUpgrade, Heroes.StarsUp);
    }

    private static void Toggle(TipBubble tip)
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        tip.Toggle();
    }

    private static void Hint(ETutorialGrid step, SceneObject? target, Vector2? within = null)
    {
        // A null target, or one hidden with its tab, is passed over without a call to Once, so its
        // step is not used up here.
        if (target is { IsActiveInScene: true })
            LobbyHint.Once(step, target, within: within);
    }

    private void ChooseTab(SceneObject tab)
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        ShowTab(tab);
        ShowHints();
    }

    private void ShowTab(SceneObject tab)
    {
        // Exactly one of the two panels is active afterwards, provided that the caller passes one
        // of them.
        _stats.SetActive(tab == _stats);
        _stars.SetActive(tab == _stars);
        MarkTab(_statsTab, tab == _stats);
        MarkTab(_starsTab, tab == _stars);
        Load();
    }

    private void OnAddStat(EHeroStats stat)
    {
        Heroes.AddStat(ShownHero, stat);
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        Reload();
    }

    private void Upgrade(ResourceSet cost, Action<EHero, ResourceSet> raise)
    {
        // The check comes before the sound and the raise, so a shortage leaves the hero as he was.
        if (!Wallet.IsEnoughWithPrepare(cost))
        {
            ShowShortage();
            return;
        }

        SoundManager.PlaySound(Sounds.UI.ui_bonsai_chain);
        raise(ShownHero, cost);
        Celebrate();
        Reload();
    }

    private void ShowShortage()
    {
        if (UIScreenRecorder.GetScreen<NotEnoughResources>() is not { } popup)
            return;

        // The player may buy what is missing there.
        popup.OnHide += OnShortageHidden;
        UIScreenRecorder.ShowPopUp(popup);

        // The handler takes itself off on the first hide. Otherwise each further shortage would
        // leave one more handler on the same popup, and each would reload this screen.
        void OnShortageHidden()
        {
            popup.OnHide -= OnShortageHidden;
            Reload();
        }
    }

    private void Reload()
    {
        Load();
        // While the screen is busy only the data is refreshed.
        if (!IsBusy)
            ShowHints();
    }

    /// <summary>Only a control in sight is pointed at. There is one hand, so a later hint takes it from an earlier one.</summary>
    private void ShowHints()
    {
        var starAffordable = Wallet.IsEnoughOnlyWatch(_nextStarUpgrade);
        // The way to the stars tab is pointed out only from the stats tab. On the stars tab the
        // last hint below points at the upgrade button instead.
        if (starAffordable && _stats.IsActive)
            Hint(ETutorialGrid.IsLimboMoveToStars, _starsTab);
        if (Wallet.IsEnoughOnlyWatch(_nextLevelUpgrade))
            Hint(ETutorialGrid.IsLimboUpdate, _levelUpgradeBtn, LevelUpHintPoint);
        // Find gives the first row with an active add button, in the order health, memory, speed.
        // If none has one it gives null, which Hint ignores.
        Hint(ETutorialGrid.IsLimboPoint, Array.Find([_health, _memory, _speed], row => row.AddButton.IsActive)?.AddButton);
        if (starAffordable)
            Hint(ETutorialGrid.IsLimboStarsUpgrade, _starsUpgradeBtn);
    }
}
