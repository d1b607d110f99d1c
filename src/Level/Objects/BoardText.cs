namespace CoreGame;

/// <summary>Text that stands in the world, where a unit is a hundred of a label's pixels.</summary>
internal static class BoardText
{
    private const float NumberSize = 48f;

    /// <param name="height">The type size in the parent's units.</param>
    public static Label Number(float height) =>
        new Label("", NumberSize) { Color = Theme.Cream, Outline = Theme.Outline, OutlineColor = Theme.Plum, Wrap = false }
            .Sized(2f * NumberSize, 2f * NumberSize).Scaled(height / NumberSize);
}
