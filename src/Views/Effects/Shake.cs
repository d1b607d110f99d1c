namespace DezeZudirov.UIScripts.Base;

/// <summary>Jumps an object about a point and puts it back.</summary>
/// <param name="time">Counts one frame for each jump, so pauses make the shake last longer.</param>
/// <param name="distance">The radius of the jumps.</param>
/// <param name="delayBetweenShakes">Seconds between two jumps; at 0, one frame.</param>
public abstract class Shake(float time, float distance, float delayBetweenShakes) : Component
{
    private readonly float _delayBetweenShakes = MathF.Min(delayBetweenShakes, time);
    private Vector2 _startPos;

    public bool InAction { get; private set; }

    protected abstract Vector2 Position { get; set; }

    /// <summary>Shakes about where the object now stands.</summary>
    public virtual void Begin()
    {
        StopAllRoutines();
        _startPos = Position;
        if (Object.IsActiveInScene)
            StartRoutine(Jump());
    }

    /// <summary>Ends a running shake where it began.</summary>
    public void Stop()
    {
        StopAllRoutines();
        Rest();
    }

    protected void Rest()
    {
        if (InAction)
            (Position, InAction) = (_startPos, false);
    }

    protected override void OnDisable() => Rest();

    private IEnumerator Jump()
    {
        InAction = true;
        for (var timer = 0f; timer < time;)
        {
            timer += Time.Delta;
            Position = _startPos + Chance.InsideUnitCircle * distance;
            yield return _delayBetweenShakes > 0f ? Wait.Seconds(_delayBetweenShakes) : null;
        }

        Rest();
    }
}
