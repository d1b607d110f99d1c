/*
 * Builds the console's canvas once, in the constructor, and fits it to the screen later. The
 * filter toggles, scroll views and labels made here are the ones that the row handling fills and
 * listens to. OnUpdate calls the two resize methods when the safe area changes, so nothing here
 * depends on the screen size at construction.
 */
using DezeZudirov.UIScripts.Base;

namespace CORE.Misc.DebugConsole.Scripts;

public sealed partial class DebugConsole
{
    private const float EdgeMargin = 12f;
    private const float Padding = 44f;
    private const float Spacing = 16f;
    private const float FilterWidth = 190f;
    private const float CollapseWidth = 214f;
    private const float KindSize = 60f;
    private const float StackTracesToAScreen = 4.5f;

    /// <summary>
    /// Its active state is what IsShown reads, so showing or hiding the console means switching
    /// this object alone.
    /// </summary>
    private readonly SceneObject _console = new SceneObject("Console").Stretched().Hidden();
    /// <summary>
    /// Hidden parent of the idle rows, which keeps them out of sight whatever their own active
    /// state.
    /// </summary>
    private readonly SceneObject _poolTransform = new SceneObject("Pool").Hidden();
    private readonly UIMoveLanguageBox _box = new();
    private readonly DebugConsoleActions _actions = new();
    private readonly Label _infoCountText = Kit.Text();
    private readonly Label _warningCountText = Kit.Text();
    private readonly Label _errorCountText = Kit.Text();
    private readonly Label _stackTraceText = ConsoleLook.LogText().Named("StackTrace").Aligned(Anchor.TopLeft).FullWidth();
    /// <summary>
    /// Takes turns with the stack trace: shown while no row is selected.
    /// </summary>
    private readonly SceneObject _stackTraceHint = Kit.Paragraph("Developer/select_hint", size: Theme.Small).Tinted(Theme.Muted);
    private readonly Toggle _infoToggle;
    private readonly Toggle _warningToggle;
    private readonly Toggle _errorToggle;
    private readonly ScrollView _logScrollRect;
    private readonly ScrollView _stackTraceScrollRect;
    private readonly SceneObject _stackTracePanel;

    public DebugConsole()
    {
        // The toggles and scroll views must exist before the panel is put together, because
        // Toolbar and InWell place them in it.
        _infoToggle = FilterToggle(LogKind.Info, _infoCountText);
        _warningToggle = FilterToggle(LogKind.Warning, _warningCountText);
        _errorToggle = FilterToggle(LogKind.Error, _errorCountText);
        _logScrollRect = new ScrollView(Kit.Column().Spaced(8f)).Named("Log");
        _stackTraceScrollRect = new ScrollView(Kit.Column(_stackTraceText).Padded(Theme.SmallGap));
        _stackTracePanel = InWell(_stackTraceScrollRect).With(_stackTraceHint);

        var panel = Kit.Panel(Header(), Toolbar(), InWell(_logScrollRect).Flexible(), _stackTracePanel)
            .Padded(Padding).Spaced(Spacing);
        _console.With(Kit.Dimmer(), panel.Stretched(EdgeMargin, EdgeMargin, EdgeMargin, EdgeMargin), _actions.Hidden());
        // The pool and the language box are siblings of the console, so closing the console does
        // not hide the box.
        Object.Add(new Canvas(ConsoleLook.ConsoleOrder).With(_console, _poolTransform, _box.Hidden()));
    }

    private static Toggle FilterToggle(LogKind kind, Label count)
    {
        var toggle = ConsoleLook.Chip($"{kind}Filter", FilterWidth, ConsoleLook.KindIcon(kind, KindSize), count);
        // Starts lit to match SetupFilters, which lets all three kinds through, without raising
        // Changed.
        toggle.SetWithoutNotify(true);
        return toggle;
    }

    /// <summary>
    /// Leaves the height to the caller: the log takes the flexible space, while the stack trace
    /// gets a fixed height from ResizeStackTracePanel.
    /// </summary>
    private static SceneObject InWell(ScrollView view) => Kit.Box(0f, 1f,
        Kit.Background(Surface.Well).Stretched(),
        view.Stretched(Spacing, Spacing, Theme.Gap, Spacing),
        new ScrollThumb(view)).FullWidth();

    private RowLayout Header() => Kit.Row(
        Kit.Icon("Developer/Console", 96f),
        Kit.Term("Developer/title", Theme.Title).Aligned(Anchor.Left).Sized(1f, Theme.TouchSize).Flexible(),
        Kit.Button([Kit.Icon("Developer/Tools"), Kit.Term("Developer/actions")], UIShowActions, ButtonColor.Gold)
            .Sized(350f, Theme.TouchSize),
        Kit.CloseButton(UIClose)).Spaced(Spacing).FullWidth();

    private RowLayout Toolbar()
    {
        var collapse = ConsoleLook.Chip(nameof(Collapse), CollapseWidth, Kit.Term("Developer/collapse", Theme.Small));
        // The toggle needs no field, since whether the list is collapsed is read from
        // _collapsedLogEntries.
        collapse.Changed += UIToggleCollapse;
        var clear = Kit.Button(Kit.Icon("Developer/Bin", 68f), UIClear, ButtonColor.Red).Sized(Theme.TouchSize, Theme.TouchSize);
        return Kit.Row(_infoToggle, _warningToggle, _errorToggle, collapse, clear).Spaced(Spacing);
    }

    private void UIShowActions() => _actions.Object.SetActive(true);

    /// <summary>
    /// A screen 1920 high gives 1920 / 4.5 = 426.67, rounded down to 426.
    /// </summary>
    private void ResizeStackTracePanel() => _stackTracePanel.Sized(0f, MathF.Floor(Screen.Height / StackTracesToAScreen));

    /// <summary>
    /// Safe area heights count from the bottom, so the top inset is the screen height less Max.Y.
    /// On a 1080 by 1920 screen, an area from (0, 60) to (1080, 1840) gives insets of 0, 80, 0 and
    /// 60.
    /// </summary>
    private void ResizeSafeAreaAndButtons() =>
        _console.Stretched(_safeArea.Min.X, Screen.Height - _safeArea.Max.Y, Screen.Width - _safeArea.Max.X, _safeArea.Min.Y);
}
