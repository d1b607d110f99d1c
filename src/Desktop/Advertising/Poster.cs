namespace Gridwalker.Desktop;

/// <summary>One of the forest's small businesses, and the character who runs it.</summary>
/// <param name="Scale">How much larger than on the board the character is drawn.</param>
/// <param name="Lift">Rig pixels that bring the character's middle to the middle of the picture.</param>
internal sealed record Poster(string Key, string Rig, float Scale, float Lift, Color Glow)
{
    public static readonly Poster[] All =
    [
        new("tea", "Angel", 4.8f, -8f, Color.Hex(0xffd15c)),
        new("school", "Pet", 6f, -15f, Color.Hex(0x9be36d)),
        new("laundry", "Mormo", 4.2f, -6f, Color.Hex(0x7fe8ff)),
    ];

    public string TitleTerm => $"Advertising/{Key}_title";

    public string SloganTerm => $"Advertising/{Key}_slogan";

    public Rig Character(float share = 1f) =>
        new Rig(Rig) { UseUnscaledTime = true }.Scaled(Scale * share).At(0, Lift * Scale * share);

    public static Label Words(string term, float size, uint color = 0xfff6e0) =>
        new("", size) { Term = term, Color = Color.Hex(color), Outline = 0.1f, OutlineColor = Color.Hex(0x241a3a) };
}
