namespace Velmora.Services;

public static class RectExtensions
{
    /// <summary>Whether they share an area: touching is not enough. Sizes may be negative.</summary>
    public static bool Intersect(this Rect a, Rect b) => Normalized(a).Overlaps(Normalized(b));

    /// <summary>The parts of the source outside an overlapping rectangle: above, below, right of it and left of it.</summary>
    public static List<Rect> Split(this Rect source, Rect other)
    {
        List<Rect> parts = [];
        var (min, max) = (source.Min, source.Max);
        if (max.Y > other.YMax)
        {
            parts.Add(Rect.Between(min with { Y = other.YMax }, max));
            max.Y = other.YMax;
        }

        if (min.Y < other.YMin)
        {
            parts.Add(Rect.Between(min, max with { Y = other.YMin }));
            min.Y = other.YMin;
        }

        if (max.X > other.XMax)
            parts.Add(Rect.Between(min with { X = other.XMax }, max));
        if (min.X < other.XMin)
            parts.Add(Rect.Between(min, max with { X = other.XMin }));
        return parts;
    }

    /// <summary>A debugging aid: outlines a rectangle of the world for a frame.</summary>
    public static void DrawRect(this Rect rect) => Stage.Spawn(new Outline(rect) { SortingOrder = int.MaxValue });

    private static Rect Normalized(Rect rect) => Rect.Between(Vector2.Min(rect.Min, rect.Max), Vector2.Max(rect.Min, rect.Max));

    private sealed class Outline(Rect rect) : Renderer
    {
        private const float LineWidth = 0.03f;

        public override Rect LocalBounds => Rect.Around(rect.Center, rect.Size + new Vector2(2 * LineWidth));

        protected override void OnCreate() => this.Invoke(() => this.Invoke(Object.Destroy, 0), 0);

        protected override void Draw(DrawContext context) => LocalBounds.Split(rect).ForEach(context.FillRect);
    }
}
