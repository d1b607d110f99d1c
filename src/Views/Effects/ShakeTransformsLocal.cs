namespace DezeZudirov.UIScripts.Base;

/// <summary>A shake of the local position. Begun again midway, it still ends where the first one started.</summary>
public sealed class ShakeTransformsLocal(float time = 0.5f, float distance = 5f, float delayBetweenShakes = 0f)
    : Shake(time, distance, delayBetweenShakes)
{
    protected override Vector2 Position { get => Object.LocalPosition; set => Object.LocalPosition = value; }

    public override void Begin()
    {
        Rest();
        base.Begin();
    }
}
