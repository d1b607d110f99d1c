namespace Velmora.Engine;

/// <summary>Children from left to right. When a row of fixed width is too full, its labels shrink to make room.</summary>
public sealed class RowLayout() : LineLayout(0)
{
    protected override Vector2 Measure(List<SceneObject> items)
    {
        if (HasFixedLength)
            SqueezeLabels(items);

        return base.Measure(items);
    }

    private void SqueezeLabels(List<SceneObject> items)
    {
        float room = Inner.Width - Spacing * (items.Count - 1), wanted = 0f;
        foreach (var item in items)
        {
            if (FlexOf(item) > 0f)
                continue;

            if (item.Get<Label>() is { FollowsWidth: true } label)
                wanted += label.UnsqueezedWidth;
            else
                room -= item.Size.X;
        }

        foreach (var item in items)
            item.Get<Label>()?.Squeeze = wanted > 0f ? Math.Clamp(room / wanted, 0.1f, 1f) : 1f;
    }
}
