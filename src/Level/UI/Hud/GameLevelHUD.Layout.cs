namespace CoreGame;

public sealed partial class GameLevelHUD
{
    // The display hugs the screen's edge, so that the boss and the board have the rest.
    private const float Edge = 20f;
    private const float MenuWidth = 136f;
    private const float BarWidth = Screen.Width - 2f * Edge - MenuWidth - 8f;
    private const float MenuRow = 108f;
    private const float MenuIcon = 80f;
    private const int HelpRow = 3;
    // The help panels drop between the skill button and the open menu, clear of both; at the screen's foot they stand in the
    // middle.
    private const float HelpLeft = Edge + UIKestieSkill.Size + Theme.SmallGap;
    private const float HelpRight = Screen.Width - Edge - MenuWidth - Theme.SmallGap;
    private const float HelpX = (HelpLeft + HelpRight - Screen.Width) / 2f;
    private const float HelpScale = (HelpRight - HelpLeft) / Theme.ContentWidth;

    // Smaller than this, the panels' words could no longer be read.
    private const float SmallestHelpScale = Theme.Small / HelpPanel.TextSize;

    // So long must another place hide less before an open help panel moves there: Pickle and the hero only pass by.
    private const float HelpMoveAfter = 0.25f;

    private readonly StatViewNumbersFilledFill _health = new StatViewNumbersFilledFill().Named("Health");
    private readonly StatViewNumbersFilled _memory = new StatViewNumbersFilled("Icons/Memory").Named("Memory");
    private readonly StatViewNumbersFilled _speed = new StatViewNumbersFilled("Icons/Speed").Named("Speed");
    private readonly SceneObject _progressIcon = Kit.Icon("Icons/Spirit", 80f);
    private readonly Label _progressLabel = Kit.Text("", Theme.Body + 2f).Named("Judged").AtMost(140f);
    private readonly Slider _progressSlider = Kit.Bar(Theme.Cyan, 136f, 26f).Named("SpiritsLeft");
    private readonly Slider _progressBoss = Kit.Bar(Theme.Purple, 480f, 32f).Named("BossLife");
    private readonly SceneObject _progressBarBoss = new("BossBar");
    private readonly UIKestieSkill _kestieSkill = new UIKestieSkill().Named("Skill");
    private readonly SceneObject _tutorialRoot = new("HelpPanels");
    private readonly List<Rect> _kept = [];
    private readonly SceneObject _menuBody;
    private readonly Toggle _mus = Switch("Sound", Kit.Icon("Icons/SoundOff", MenuIcon), Kit.Icon("Icons/Sound", MenuIcon));
    private readonly Toggle _vibro = Switch("Vibration", CrossedOut("Icons/Vibration"), Kit.Icon("Icons/Vibration", MenuIcon));
    private readonly UIMoveButton _chain;
    private readonly UIMoveButton _pickle;

    public GameLevelHUD()
    {
        _mus.Changed += _ => UISoundsClick();
        _vibro.Changed += _ => UIVibrationClick();
        _chain = HelpButton("JudgeHelp", Kit.Icon("Icons/Spirit"), "Level HUD/help_judge", UIChainClick, 68f);
        _pickle = HelpButton("PetHelp", Kit.Box(72f, 72f, new Rig("Pet").At(0f, -4f)), "Level HUD/help_pet", UIPickleClick, -68f);
        _menuBody = Menu(
            MenuButton("MenuButton", "Icons/Menu", UIMenuClick), _mus, _vibro,
            MenuButton("Help", "Icons/Help", UIHelpClick), MenuButton("Exit", "Icons/Leave", UIExitClick));

        var bar = Kit.Background(Surface.Plate).TakingPointer().Sized(BarWidth, MenuCloseHeight).With(
            _health.At(-282f, 3f),
            _memory.At(-52f, 3f),
            _speed.At(110f, 3f),
            _progressIcon.At(242f, 3f),
            _progressLabel.At(350f, 18f),
            _progressSlider.At(350f, -22f));
        KeptInSight.Bar = bar;
        KeptInSight.Controls.Clear();
        KeptInSight.Controls.AddRange([("the skill button", _kestieSkill.Object), ("the menu", _menuBody)]);
        _progressBarBoss.Anchored(Anchor.Top, 0f, -156f).Hidden().With(_progressBoss, Kit.Icon("Icons/Boss", 64f).At(-262f, -14f));

        // The help panels drop out from under the bar, so that the hero's health stays in sight.
        var help = new Mask().Stretched(top: Edge + MenuCloseHeight)
            .With(_tutorialRoot.Anchored(Anchor.Top, HelpX).Scaled(HelpScale));
        Object.Named("HUD").Stretched().With(
            bar.Anchored(Anchor.TopLeft, Edge, -Edge), _progressBarBoss, _kestieSkill.Anchored(Anchor.TopLeft, Edge, -168f),
            _chain, _pickle, _menuBody, help);
    }

    /// <summary>
    /// The help panels come as small as they must to leave the board's numbers in sight, but no smaller than their words can
    /// be read at. Where even then they would hide the boss's face or a number, they rest on the screen's foot instead, for as
    /// long as less is hidden there; a panel that is up moves when the other place has been the better one for a moment.
    /// </summary>
    private void PlaceHelp(HelpPanel panel)
    {
        if (_board is not { Tiles.Count: > 0 } board)
            return;

        var boardTop = float.MinValue;
        foreach (var tile in board.Tiles)
            boardTop = MathF.Max(boardTop, KeptInSight.OnScreen(tile.Bounds).YMax);

        var underBar = Screen.Height - Edge - MenuCloseHeight;
        var scale = Math.Clamp((underBar - boardTop - Theme.SmallGap) / HelpPanel.ShownHeight, SmallestHelpScale, HelpScale);
        var size = new Vector2(Theme.ContentWidth, HelpPanel.ShownHeight) * scale;
        var middle = (Screen.Width - size.X) / 2f;
        KeptInSight.All(_kept);
        var atTop = KeptInSight.CountHidden(new Rect(new(middle + HelpX, underBar - size.Y), size), _kept);
        var atFoot = KeptInSight.CountHidden(new Rect(new(middle, Theme.SmallGap), size), _kept);
        _tutorialRoot.Scaled(scale);
        if (!panel.Object.IsActive)
        {
            _helpBetterFor = 0f;
            panel.Rest(atFoot < atTop, () => { });
            AnchorHelp(panel.AtFoot, size.Y);
            return;
        }

        var otherIsBetter = panel.AtFoot ? atTop < atFoot : atFoot < atTop;
        _helpBetterFor = otherIsBetter ? _helpBetterFor + Time.Delta : 0f;
        if (_helpBetterFor < HelpMoveAfter)
            return;

        _helpBetterFor = 0f;
        var toFoot = !panel.AtFoot;
        panel.Rest(toFoot, () => AnchorHelp(toFoot, size.Y));
    }

    private void AnchorHelp(bool atFoot, float height)
    {
        if (atFoot)
            _tutorialRoot.Anchored(Anchor.Bottom, 0f, Theme.SmallGap + height);
        else
            _tutorialRoot.Anchored(Anchor.Top, HelpX);
    }

    private static float RowY(int row) => -MenuCloseHeight / 2f + 3f - row * (MenuRow + 2f);

    private static SceneObject Menu(params SceneObject[] rows)
    {
        var window = new Mask().Stretched(0f, 0f, 0f, 16f);
        for (var row = 0; row < rows.Length; row++)
            window.With(rows[row].Anchored(Anchor.Top, 0f, RowY(row) + MenuRow / 2f));

        return Kit.Background(Surface.Plate).Named("Menu").TakingPointer()
            .Sized(MenuWidth, MenuCloseHeight).Anchored(Anchor.TopRight, -Edge, -Edge).With(window);
    }

    private static Button MenuButton(string name, string icon, Action onClick) =>
        Kit.Tappable(Kit.Box(MenuWidth, MenuRow, Kit.Icon(icon, MenuIcon)), onClick).Named(name);

    private static Toggle Switch(string name, SceneObject silenced, SceneObject working) =>
        Kit.Toggle(silenced, working).Named(name).Sized(MenuWidth, MenuRow);

    private static SceneObject CrossedOut(string icon) => Kit.Box(MenuIcon, MenuIcon,
        Kit.Icon(icon, MenuIcon).Tinted(Theme.Muted), Kit.Icon("Icons/Close", 44f).Tinted(Theme.Red).At(24f, -18f));

    private static UIMoveButton HelpButton(string name, SceneObject icon, string term, Action onClick, float y)
    {
        var button = Kit.Button([icon, Kit.Term(term)], onClick, ButtonColor.Violet).Named(name).Sized(350f, Theme.ButtonHeight);
        return new UIMoveButton(button.At(-250f, y)).Anchored(Anchor.TopRight, -Edge - MenuWidth / 2f, -Edge + RowY(HelpRow));
    }
}
