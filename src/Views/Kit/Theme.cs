namespace DezeZudirov.UIScripts.Base;

/// <summary>The colours, type sizes and measures that every screen shares. Measures are pixels of the screen.</summary>
public static class Theme
{
    public const float Small = 34f;
    public const float Body = 42f;
    public const float Heading = 52f;
    public const float Title = 62f;
    public const float Huge = 88f;

    /// <summary>A label's outline, as a share of its font size.</summary>
    public const float Outline = 0.1f;

    public const float Margin = 48f;
    public const float Gap = 28f;
    public const float SmallGap = 12f;
    public const float TouchSize = 120f;
    public const float ButtonWidth = 400f;
    public const float ButtonHeight = 130f;
    public const float IconSize = 72f;

    public const float ContentWidth = Screen.Width - 2 * Margin;
    public const float PopupWidth = 920f;
    public const float PopupContentWidth = PopupWidth - 2 * PanelPadding;
    public const float PanelPadding = 60f;

    /// <summary>What a full screen leaves free for its title, and for the lobby's bottom panel.</summary>
    public const float HeaderHeight = 210f;
    public const float FooterHeight = 300f;

    /// <summary>Sorting orders of canvases. A scene's own lie below <see cref="ServiceUI.SortingOrder"/>.</summary>
    public const int MessageOrder = 200;
    public const int CurtainOrder = 300;

    public static readonly Color Plum = Color.Hex(0x241a3a);
    public static readonly Color Night = Color.Hex(0x171a3f);
    public static readonly Color Violet = Color.Hex(0x6f5cb8);
    public static readonly Color Purple = Color.Hex(0xa982ff);
    public static readonly Color Lavender = Color.Hex(0xc9c4f4);
    public static readonly Color Cream = Color.Hex(0xfff7e6);
    public static readonly Color Green = Color.Hex(0x9be36d);
    public static readonly Color Gold = Color.Hex(0xffd15c);
    public static readonly Color Coral = Color.Hex(0xff8a66);
    public static readonly Color Red = Color.Hex(0xff5d73);
    public static readonly Color Cyan = Color.Hex(0x7fe8ff);
    public static readonly Color Muted = Color.Hex(0x9a95b8);
    public static readonly Color Dim = Color.Hex(0x0b0a22).WithAlpha(0.72f);
}
