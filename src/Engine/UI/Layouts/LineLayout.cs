/*
 * Lays items along one axis in two passes. Measure sizes the fixed items first, then shares what
 * is left among those with flex, and returns the room taken. The base class may resize the object
 * from that before it calls Place, which walks a pen along the line, rightwards or downwards.
 */
namespace Velmora.Engine;

/// <summary>Children one after another. A child that is stretched across the line takes the line's whole breadth.</summary>
/// <param name="along">The axis of the line: 0 for x, 1 for y.</param>
public abstract class LineLayout(int along) : Layout
{
    private int Across => 1 - along;

    protected bool HasFixedLength => along == 0 ? !FollowsWidth : !FollowsHeight;

    protected override Vector2 Measure(List<SceneObject> items)
    {
        float length = Spacing * Math.Max(0, items.Count - 1), flex = 0f, breadth = 0f;
        foreach (var item in items)
        {
            if (IsStretchedAcross(item))
                Resize(item, Across, Inner.Size[Across]);

            flex += FlexOf(item);
            if (FlexOf(item) > 0f)
                continue;

            Fit(item);
            length += item.Size[along];
        }

        // With 500 inside and 200 taken by fixed items and gaps, flexes 1 and 2 get 100 and 200.
        var spare = flex > 0f ? MathF.Max(0f, Inner.Size[along] - length) : 0f;
        foreach (var item in items)
        {
            if (flex > 0f && FlexOf(item) > 0f)
            {
                // Never nothing, which would make the child follow its own content.
                Resize(item, along, MathF.Max(1f, spare * FlexOf(item) / flex));
                Fit(item);
            }

            // Stretched items take their breadth from the line, so counting them would keep it
            // from shrinking.
            if (!IsStretchedAcross(item))
                breadth = MathF.Max(breadth, item.Size[Across]);
        }

        return along == 0 ? new Vector2(length + spare, breadth) : new Vector2(breadth, length + spare);
    }

    protected override void Place(List<SceneObject> items, Vector2 content)
    {
        var inner = Inner;
        var start = inner.Min + (inner.Size - content) * Alignment;
        var pen = along == 0 ? start.X : start.Y + content.Y;
        foreach (var item in items)
        {
            // Repeated because the line's breadth may have been set from its content since
            // Measure.
            if (IsStretchedAcross(item))
                Resize(item, Across, inner.Size[Across]);

            var corner = inner.Min + (inner.Size - item.Size) * Alignment;
            Put(item, along == 0 ? pen : corner.X, along == 0 ? corner.Y + item.Size.Y : pen);
            pen += (item.Size[along] + Spacing) * (along == 0 ? 1f : -1f);
        }
    }

    /// <summary>
    /// Flex counts only at a fixed length; a line that follows its content has no spare room to
    /// share.
    /// </summary>
    protected float FlexOf(SceneObject item) => item.Get<LayoutItem>() is { } wishes && HasFixedLength ? wishes.Flex : 0f;

    private static void Resize(SceneObject item, int axis, float length)
    {
        var delta = item.SizeDelta;
        // The size is the anchors' share of the parent plus this delta: full stretch in 400 with
        // 360 wanted gives -40.
        delta[axis] = length - item.Parent!.Size[axis] * (item.AnchorMax - item.AnchorMin)[axis];
        item.SizeDelta = delta;
    }

    private bool IsStretchedAcross(SceneObject item) => item.AnchorMin[Across] != item.AnchorMax[Across];
}
