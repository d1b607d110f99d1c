/*
 * Measures a block of equal cells and places the items from its top row down, each row aligned by
 * its own width; columns must be at least 1, as both steps divide by it.
 */
namespace Velmora.Engine;

/// <summary>Children in cells of one size, row by row. A short last row is aligned by itself.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize) : Layout
{
    private Vector2 Step => cellSize + new Vector2(Spacing);

    protected override Vector2 Measure(List<SceneObject> items)
    {
        foreach (var item in items)
        {
            item.Size = cellSize;
            Fit(item);
        }

        // Rounds the rows up: 7 items in 3 columns give 3 by 3.
        var cells = new Vector2(Math.Min(columns, items.Count), (items.Count + columns - 1) / columns);
        // Removes the gap counted after the last cell; without items that can leave a negative
        // size, hence the Max.
        return Vector2.Max(Vector2.Zero, cells * Step - new Vector2(Spacing));
    }

    protected override void Place(List<SceneObject> items, Vector2 content)
    {
        var inner = Inner;
        var top = inner.Y + (inner.Height - content.Y) * Alignment.Y + content.Y;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var rowWidth = Math.Min(columns, items.Count - row * columns) * Step.X - Spacing;
            Put(items[i], inner.X + (inner.Width - rowWidth) * Alignment.X + column * Step.X, top - row * Step.Y);
        }
    }
}
