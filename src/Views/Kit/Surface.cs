namespace DezeZudirov.UIScripts.Base;

/// <summary>The backgrounds that stretch to any size.</summary>
public enum Surface
{
    /// <summary>The large framed one of popups.</summary>
    Panel,

    /// <summary>A small framed one, for bars and counters over a scene.</summary>
    Plate,

    /// <summary>Raised and lighter: a row or an offer.</summary>
    Card,

    /// <summary>Sunken and dark: holds rewards and lists.</summary>
    Well,

    /// <summary>Dark with a gold rim.</summary>
    Tip,

    /// <summary>Cream, for speech; write on it with <see cref="Styling.Inked"/>.</summary>
    Bubble,

    /// <summary>Plain white, to be tinted.</summary>
    Rounded,
}
