namespace Velmora.Engine;

/// <summary>
/// Moves an object through world points at a constant speed. Where it stands is waypoint 0, counted once if that is also the
/// first point given. Killed from a waypoint's callback, it leaves the object on that waypoint.
/// </summary>
internal sealed class PathTween(SceneObject target, IReadOnlyList<Vector2> points, float duration, Action<int>? onWaypoint)
    : Tween(target, duration, null)
{
    private const float SamePoint = 1e-4f;

    private readonly SceneObject _target = target;
    private readonly List<(Vector2 Point, float Distance)> _waypoints = [];
    private int _next;

    protected override void Apply(float progress)
    {
        if (_waypoints.Count == 0)
            Measure();

        var travelled = progress * _waypoints[^1].Distance;
        while (_next < _waypoints.Count && _waypoints[_next].Distance <= travelled)
        {
            var reached = _next++;
            _target.Position = _waypoints[reached].Point;
            onWaypoint?.Invoke(reached);
            if (!IsActive)
                return;
        }

        if (_next == 0 || _next == _waypoints.Count)
            return;

        var (from, to) = (_waypoints[_next - 1], _waypoints[_next]);
        _target.Position = Vector2.Lerp(from.Point, to.Point, (travelled - from.Distance) / (to.Distance - from.Distance));
    }

    private void Measure()
    {
        _waypoints.Add((_target.Position, 0f));
        for (var i = 0; i < points.Count; i++)
        {
            var step = Vector2.Distance(_waypoints[^1].Point, points[i]);
            if (i > 0 || step > SamePoint)
                _waypoints.Add((points[i], _waypoints[^1].Distance + step));
        }
    }
}
