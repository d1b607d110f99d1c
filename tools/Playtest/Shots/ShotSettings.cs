namespace Gridwalker.Playtest;

/// <param name="Scale">The pictures' size, as a share of the screen's.</param>
/// <param name="Layers">Whether still parts are drawn from layers, or the frame is drawn whole, or each picture is taken both ways.</param>
internal sealed record ShotSettings(string Folder, string Language, float Scale, string Layers = ShotSettings.WithLayers)
{
    public const string WithLayers = "on";
    public const string Whole = "off";
    public const string Both = "both";

    /// <summary>What keeping a layer's pixels in eight bits may change in a colour drawn over it.</summary>
    public const int Rounding = 2;
}
