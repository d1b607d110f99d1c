/*
 * Moves a figure from point to point along a closed path at a steady pace. SetupMovement puts it
 * on the first point and starts the walk; OnUpdate then interpolates towards the point at
 * _lastIdx, and on arrival picks the next and turns the figure.
 */
namespace DezeZudirov.UIScripts;

/// <summary>The hero's figure, strolling round a closed path.</summary>
public sealed class UIHeroView : Component
{
    private const float PixelsPerSecond = 100f;
    private const float FigureScale = 1.45f;
    private const float FeetBelowOrigin = 38f;
    private const float StrideRate = 0.6f;

    private readonly Rig _figure = new("Hero");
    private SceneObject[] _movePath = [];
    private bool _isRun;
    private int _lastIdx;
    private float _currentTime;

    public UIHeroView(EHero hero)
    {
        eHero = hero;
        // The lift grows with the scale, 38 × 1.45 = 55.1, which keeps the feet on the object's
        // origin.
        Object.Add(_figure.Scaled(FigureScale).At(0f, FeetBelowOrigin * FigureScale));
    }

    public EHero eHero { get; }

    /// <summary>A factor of time: the larger, the slower.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>On a path of one point the figure stands still.</summary>
    public void SetupMovement(SceneObject[]? path)
    {
        // A null or empty path changes nothing, so an earlier walk goes on.
        if (path is not [var start, ..])
            return;

        Object.Position = start.Position;
        (_movePath, _lastIdx, _currentTime, _isRun) = (path, 1, 0f, path.Length > 1);
        if (!_isRun)
            return;

        // Legs slow down with the pace: Speed 2 gives a stride of 0.3. It is read just here, so a
        // later change of Speed alters the pace alone.
        _figure.Play("Walk").Speed = StrideRate / Speed;
        FaceTheWay();
    }

    protected override void OnUpdate()
    {
        if (!_isRun)
            return;

        var (from, to) = (Point(_lastIdx - 1), Point(_lastIdx));
        // From (290, -212) to (205, -252) is about 94 units, so 0.94 s at Speed 1.
        var stepTime = Vector2.Distance(from, to) / PixelsPerSecond * Speed;
        // Two points in the same place give a step of 0 s, which counts as arrived and so avoids
        // dividing by zero.
        var hasArrived = stepTime <= _currentTime;
        Object.Position = hasArrived ? to : Vector2.Lerp(from, to, _currentTime / stepTime);
        if (hasArrived)
        {
            _currentTime = 0f;
            _lastIdx = (_lastIdx + 1) % _movePath.Length;
            FaceTheWay();
        }

        _currentTime += Time.Delta;
    }

    /// <summary>
    /// Adding the length lets index -1 wrap: with eight points, the step towards point 0 starts
    /// from point 7.
    /// </summary>
    private Vector2 Point(int index) => _movePath[(index + _movePath.Length) % _movePath.Length].Position;

    private void FaceTheWay()
    {
        // Taking the absolute width first stops a second turn from undoing the flip. A vertical
        // step uses the positive scale.
        var width = MathF.Abs(Object.LocalScale.X);
        Object.LocalScale = Object.LocalScale with { X = Point(_lastIdx - 1).X > Point(_lastIdx).X ? -width : width };
    }
}
