/*
 * Begin runs a coroutine that drops the scale by the distance and eases it back to the one
 * recorded at creation. InAction is true meanwhile, and disabling the object midway restores that
 * scale at once.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>A pulse: the object shrinks a little at once and grows back.</summary>
public sealed class ScaleTransformsLocal(float time = 0.5f, float distance = 0.1f) : Component
{
    private Vector2 _baseScale = Vector2.One;

    public bool InAction { get; private set; }

    public void Begin()
    {
        StopAllRoutines();
        // Starts from the present scale, so a pulse begun midway dips lower: at 0.95 with a
        // distance of 0.1 it restarts from 0.85.
        if (Object.IsActiveInScene)
            StartRoutine(Pulse(Object.LocalScale - new Vector2(distance)));
    }

    protected override void OnCreate() => _baseScale = Object.LocalScale;

    protected override void OnDisable()
    {
        if (InAction)
            Rest();
    }

    private IEnumerator Pulse(Vector2 from)
    {
        InAction = true;
        for (var timer = 0f; timer < time;)
        {
            timer += Time.Delta;
            Object.LocalScale = Vector2.Lerp(from, _baseScale, MathF.Min(1f, timer / time));
            yield return null;
        }

        Rest();
    }

    private void Rest() => (Object.LocalScale, InAction) = (_baseScale, false);
}
