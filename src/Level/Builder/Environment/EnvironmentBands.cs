using Slot = (CoreGame.EnvironmentObject Piece, System.Numerics.Vector2 Foot);

namespace CoreGame;

/// <summary>Scatters decoration in staggered rows below, above, right and left of the field.</summary>
/// <param name="cellSize">Pieces are scaled by its width; the steps between slots are in cell widths and heights.</param>
internal sealed class EnvironmentBands(
    StoryScenery scenery, Rect field, Rect background, Vector2 cellSize, IReadOnlyList<EnvironmentArea> keptFree)
{
    private readonly Vector2 _steps = scenery.EnvRectSize * cellSize;

    private readonly RandomProportion<bool>[] _placeOrSkip =
        [RandomProportion.Create(scenery.FillingPercentage, true), RandomProportion.Create(1f - scenery.FillingPercentage, false)];

    private float Stagger => _steps.X / 2f;

    /// <summary>New pieces, not yet in any scene, and where they are to stand.</summary>
    public IEnumerable<Slot> Fill() => Below().Concat(Above()).Concat(Beside(1)).Concat(Beside(-1));

    private IEnumerable<Slot> Below()
    {
        foreach (var (row, line) in Steps(field.YMin, background.YMin, -1).Index())
        {
            foreach (var x in Steps(background.XMin, background.XMax, 1).Where(_ => IsFilled()))
            {
                var (piece, size) = Pick();
                var y = line - size.Y - Chance.Range(0.1f, 0.3f);
                if (row == 0 || y > background.YMin)
                    yield return (piece, new Vector2(x + (row % 2 == 0 ? Stagger : 0f), y));
            }
        }
    }

    private IEnumerable<Slot> Above()
    {
        foreach (var (row, line) in Steps(field.YMax, background.YMax, 1).Index())
        {
            foreach (var x in Steps(background.XMin, background.XMax, 1).Where(_ => IsFilled()))
            {
                var (piece, size) = Pick();
                var foot = new Vector2(x + (row % 2 == 1 ? Stagger : 0f), line + Chance.Range(0.9f, 1.2f));
                if (foot.Y < background.YMax && !keptFree.Any(area => area.EnvRect.Intersect(Rect.Around(foot, size))))
                    yield return (piece, foot);
            }
        }
    }

    /// <param name="side">1 for the right, -1 for the left.</param>
    private IEnumerable<Slot> Beside(int side)
    {
        var (inner, outer) = side > 0 ? (field.XMax, background.XMax) : (field.XMin, background.XMin);
        foreach (var (row, line) in Steps(field.YMax + 1f, field.YMin + 1f, -1).Index())
        {
            // The slot next to the field is always filled, so that the frame is never bare.
            foreach (var (column, x) in Steps(inner, outer, side).Index().Where(slot => IsFilled() || slot.Index == 0))
            {
                var (piece, size) = Pick();
                var foot = new Vector2(
                    x + side * ((row % 2 == 0 ? Stagger : 0f) + size.X / 2f), line - size.Y - Chance.Range(0.1f, 0.3f));
                if (column == 0 || row == 0 || background.Contains(foot))
                    yield return (piece, foot);
            }
        }
    }

    private IEnumerable<float> Steps(float from, float to, int direction)
    {
        for (var at = from; (to - at) * direction >= 0f;
            at += direction * Chance.Range(_steps.X, _steps.Y))
            yield return at;
    }

    private bool IsFilled() => _placeOrSkip.ChooseByRandom();

    private (EnvironmentObject Piece, Vector2 Size) Pick()
    {
        var piece = scenery.EnvironmentTemplates.Next()!();
        return (piece, piece.EnvRect.Size * cellSize.X);
    }
}
