using DezeZudirov.UIScripts.Base;

namespace CORE.Misc.DebugConsole.Scripts;

/// <summary>What the developer tools add to the kit.</summary>
internal static class ConsoleLook
{
    /// <summary>Smaller than anything a player reads: a log is dense.</summary>
    public const float LogSize = 30f;
    public const float SmallestLogSize = 20f;

    /// <summary>Sorting orders of the canvases, above everything of the game's.</summary>
    public const int ConsoleOrder = 1000;
    public const int MarkersOrder = 1001;

    /// <summary>For text that comes from anywhere: tags in it mean nothing, and it may be one long word.</summary>
    public static Label LogText() => new("", LogSize) { Color = Theme.Cream, Bold = false, Markup = false, MayCutWords = true };

    public static Image KindIcon(LogKind kind, float size) =>
        Kit.Icon(kind == LogKind.Info ? "Icons/Info" : $"Developer/{kind}", size);

    /// <summary>A toggle that is a lit button while on, and sunken and faint while off.</summary>
    public static Toggle Chip(string name, float width, params ReadOnlySpan<SceneObject> content)
    {
        var toggle = Kit.Toggle(new Image("Kit/ButtonViolet").Stretched(), Kit.Background(Surface.Well).Stretched(0f, 0f, 0f, 8f));
        toggle.Face!.Add(Kit.Row(content).Spaced(Theme.SmallGap).Stretched(16f, 6f, 16f, 20f));
        return toggle.Named(name).Sized(width, Theme.TouchSize);
    }
}
