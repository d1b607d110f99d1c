namespace DezeZudirov.UIScripts.Base;

/// <summary>A shake of the world position. Begun again midway, it takes the displaced position as its centre.</summary>
public sealed class ShakeTransformS(float time = 0.5f, float distance = 5f, float delayBetweenShakes = 0f)
    : Shake(time, distance, delayBetweenShakes)
{
    protected override Vector2 Position { get => Object.Position; set => Object.Position = value; }
}
