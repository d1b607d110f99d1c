/*
 * Builds a row's visuals once, so that Populate, Refresh and SetSelected need only change texts,
 * colours and active states when the row is reused.
 */
using DezeZudirov.UIScripts.Base;

namespace CORE.Misc.DebugConsole.Scripts;

public sealed partial class LogEntry
{
    private const float Height = 104f;
    private const float KindSize = 56f;
    private const float Inset = 18f;

    private readonly SceneObject _selectionObject =
        Kit.Background(Surface.Rounded).Tinted(Theme.Violet.WithAlpha(0.6f)).Stretched().Hidden();
    private readonly Label _logText = ConsoleLook.LogText().Aligned(Anchor.Left);
    private readonly Label _timeText = Kit.Text(size: ConsoleLook.LogSize).Tinted(Theme.Gold).Named("Time");
    private readonly Label _countText = Kit.Text().Named("Count");
    /// <summary>
    /// All three icons are made up front, and Populate activates the one that matches the message's
    /// kind.
    /// </summary>
    private readonly SceneObject _infoIcon = ConsoleLook.KindIcon(LogKind.Info, KindSize);
    private readonly SceneObject _warningIcon = ConsoleLook.KindIcon(LogKind.Warning, KindSize);
    private readonly SceneObject _errorIcon = ConsoleLook.KindIcon(LogKind.Error, KindSize);
    private readonly SceneObject _countObject;

    /// <param name="select">Called with the row when it is tapped.</param>
    public LogEntry(Action<LogEntry> select)
    {
        _countObject = Kit.Badge(_countText);
        // Lets the badge take part in the row's layout, where it stands after the time.
        _countObject.Get<LayoutItem>()!.Ignore = false;
        // Allows long text to shrink from size 30 down to 20.
        _logText.MinFontSize = ConsoleLook.SmallestLogSize;

        Object.Attach(new Button(() => select(this)));
        // The label's height is 104 - 18 = 86, which keeps it inside the row.
        Object.Sized(0f, Height).FullWidth().With(
            Kit.Background(Surface.Rounded).Tinted(Theme.Violet.WithAlpha(0.2f)).Stretched().TakingPointer(),
            _selectionObject,
            Kit.Row(_infoIcon, _warningIcon, _errorIcon, _logText.Sized(1f, Height - Inset).Flexible(), _timeText, _countObject)
                .Spaced(Inset).Stretched(Inset, 0f, Inset, 0f));
    }

    /// <summary>
    /// Exceptions reach the row as errors, so they share the error colour, a red blended 40 percent
    /// towards cream.
    /// </summary>
    private static Color ColorOf(LogKind kind) => kind switch
    {
        LogKind.Warning => Theme.Gold,
        LogKind.Error => Color.Lerp(Theme.Red, Theme.Cream, 0.4f),
        _ => Theme.Cream,
    };
}
