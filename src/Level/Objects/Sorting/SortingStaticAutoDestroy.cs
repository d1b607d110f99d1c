namespace CoreGame;

/// <summary>An effect that removes itself after a while.</summary>
public sealed class SortingStaticAutoDestroy(Renderer? renderer = null) : SortingStatic(renderer)
{
    public float DestroyDelay { get; init; } = 1f;

    protected override void OnCreate()
    {
        InvokeAfter(DestroyDelay, AutoDestroy);
        base.OnCreate();
    }

    private void AutoDestroy() => Object.DestroySafe();
}
