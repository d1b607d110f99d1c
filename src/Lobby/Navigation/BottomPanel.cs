/*
 * Fits one shared bar to whichever screen is coming and keeps its amounts current. During a
 * transition UIScreenRecorder hides the bar, calls PrepareFor with the next screen and shows the
 * bar again, so its contents change out of sight. Coins, gems and runes are rewritten when the
 * resource service reports a change, while energy is polled on the Updated30 tick because its
 * countdown moves by itself. The button handlers only ask UIScreenRecorder for a screen, which may
 * refuse while a transition runs.
 */
namespace DezeZudirov.UIScripts;

/// <summary>The bar under every lobby screen: the wallet, the way back, and the buttons to the other screens.</summary>
public sealed partial class BottomPanel : UIBaseScreenGridwalker
{
    private const float StartY = -1944f;
    private const float HintRotation = -135f;

    /// <summary>For the leftmost button, where the usual turn would put the hand off the screen.</summary>
    private const float EdgeHintRotation = 135f;

    private readonly ServiceResources _serviceResources = ServiceLocator.Get<ServiceResources>();
    private readonly ServiceStories _serviceStories = ServiceLocator.Get<ServiceStories>();
    private readonly ServiceEnergy _serviceEnergy = ServiceLocator.Get<ServiceEnergy>();
    /// <summary>
    /// Null until the first poll, so that the first comparison cannot match and the energy texts
    /// are written at least once.
    /// </summary>
    private (int Points, int SecondsLeft)? _energyShown;

    public SceneObject GemsPosition => _gems;

    public SceneObject CoinsPosition => _coins;

    public SceneObject EnergyPosition => _energy;

    public SceneObject LimboBtn => _limboBtn;

    public SceneObject ChestBtn => _chestsBtn;

    public SceneObject StoriesBtn => _storiesBtn;

    public SceneObject ShopBtn => _shopBtn;

    public void PrepareFor(UIBaseScreenGridwalker screen)
    {
        var resources = screen.NeedResourcesList;
        _currencyBar.SetActive(resources.Count > 0);
        // The button row hangs from the panel's top edge, so a height of zero lets it sink to the
        // bottom when there is no wallet below it.
        Object.SizeDelta = Object.SizeDelta with { Y = resources.Count > 0 ? _bounds.BOTTOM : 0f };
        foreach (var field in (UIResourceTextField[])[_coins, _gems, _energy, _commonRune])
            field.Object.SetActive(resources.Contains(field.RType));

        // The background belongs to the buttons: a screen that asks for resources alone gets the
        // wallet without it.
        _panelBackground.SetActive(screen.NeedNavPanel || screen.NeedBackButton);
        _navPanel.SetActive(screen.NeedNavPanel);
        _backButton.SetActive(screen.NeedBackButton);
        FitButtons();
        CheckBadges();
    }

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        // Undoes the parking done in OnCreate; the Show clip moves only the inner sliding object,
        // not this one.
        Object.At(0f, 0f);
        base.UIShow(fromBack, callback);
    }

    public void UIBackClick() => UIScreenRecorder.Back();

    public void UILimboClick() => UIScreenRecorder.Show<LimbScreen>();

    public void UIArenaClick() => UIScreenRecorder.Show<ArenaScreen>();

    public void UIShopClick() => UIScreenRecorder.Show<ShopScreen>();

    public void UIStoriesClick() => UIScreenRecorder.Show<ChangeStoryScreen>();

    public void UISettingsClick() => UIScreenRecorder.Show<SettingsScreen>();

    public void UITreasuryClick()
    {
        // Until the forest is unlocked a popup explains why, and no transition starts.
        if (_serviceStories.IsForestUnlock)
            UIScreenRecorder.Show<TreasuryScreen>();
        else
            ServicePopup.ButtonsOk(UtilitsLanguage.PopupUnlockMistyForestPopup, null);
    }

    public void UpdateUIInformation()
    {
        // Energy is left out because InstanceOnUpdated30 writes it in another form, as
        // current/maximum.
        foreach (var field in (UIResourceTextField[])[_coins, _gems, _commonRune])
            field.SetupData(_serviceResources[field.RType]);

        CheckBadges();
    }

    /// <summary>
    /// Parks the bar away from its place until the first UIShow.
    /// </summary>
    protected override void OnCreate() => Object.LocalPosition = Object.LocalPosition with { Y = StartY };

    protected override void OnStart()
    {
        // Held until OnDestroy rather than OnDisable, so changes made while the bar is disabled
        // still reach the labels.
        _serviceResources.OnValueChanged += OnValueChanged;
        UpdateUIInformation();
    }

    protected override void OnEnable()
    {
        PersistentRoot.Instance.Updated30 += InstanceOnUpdated30;
        OnShow += CheckNotify;
        // Polls at once, so that old energy figures do not stay until the next tick.
        InstanceOnUpdated30();
    }

    protected override void OnDisable()
    {
        if (PersistentRoot.Exist)
            PersistentRoot.Instance.Updated30 -= InstanceOnUpdated30;

        OnShow -= CheckNotify;
    }

    protected override void OnDestroy() => _serviceResources.OnValueChanged -= OnValueChanged;

    /// <summary>
    /// The arguments are ignored; one change rewrites all three polled-free amounts and checks the
    /// badges.
    /// </summary>
    private void OnValueChanged(string resource, int amount) => UpdateUIInformation();

    private void InstanceOnUpdated30()
    {
        var next = _serviceEnergy.NextOne;
        // The time is cut to whole seconds and -1 means no countdown. With 90.4 seconds left and 7
        // energy this is (7, 90) and the text reads 1:30; further ticks within that second match
        // _energyShown and return early.
        var energy = (_serviceEnergy.CurrentEnergy, next > TimeSpan.Zero ? (int)next.TotalSeconds : -1);
        if (_energyShown == energy)
            return;

        _energyShown = energy;
        _energy.SetupData($"{_serviceEnergy.CurrentEnergy}/{_serviceEnergy.MaximumEnergy}");
        _energy.SetupSecondData(next > TimeSpan.Zero ? $"{next.Minutes}:{next.Seconds:00}" : "");
    }
}
