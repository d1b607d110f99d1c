namespace CoreGame;

/// <summary>
/// Plans decoration by area: cuts the free background into rectangles and lists enough pieces to cover each. Places nothing.
/// </summary>
public sealed class GameLevelEnvironmentBuilder(
    Rect background, Rect field, IReadOnlyList<EnvironmentArea> excludeAreas, IReadOnlyList<Template<EnvironmentObject>> templates)
{
    /// <summary>The background less the field and the excluded areas.</summary>
    public List<CRect> Rects { get; } = [];

    /// <summary>The room of each planned piece.</summary>
    public List<CRect> Env { get; } = [];

    /// <summary>What is left of the source outside the other.</summary>
    public static List<Rect> SeparateRects(Rect source, Rect other) => source.Intersect(other) ? source.Split(other) : [source];

    public void BuildEnvironment()
    {
        var free = excludeAreas.Aggregate(
            SeparateRects(background, field), (rects, area) => [.. rects.SelectMany(rect => SeparateRects(rect, area.Bound))]);
        Rects.Clear();
        Rects.AddRange(free.Select(rect => new CRect(rect)));

        // A piece without area would never use up any.
        var pieces = templates.Select(template => template().EnvRect).Where(piece => AreaOf(piece) > 0f).ToList();
        Env.Clear();
        foreach (var rect in free)
        {
            for (var left = AreaOf(rect); left > 0f && pieces.Count > 0; left -= AreaOf(Env[^1].Rect))
                Env.Add(new CRect(pieces.Next()));
        }
    }

    private static float AreaOf(Rect rect) => rect.Width * rect.Height;
}
