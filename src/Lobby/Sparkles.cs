namespace DezeZudirov.UIScripts;

internal static class Sparkles
{
    /// <summary>A fountain of stars, thrown when it is activated and again at each <c>Emit</c>.</summary>
    public static ParticleEmitter Burst(int count = 28) => new("Effects/Star")
    {
        Burst = count,
        Lifetime = (0.8f, 1.5f),
        Direction = (25f, 155f),
        Speed = (450f, 1050f),
        Gravity = new Vector2(0f, -1100f),
        Scale = (0.7f, 1.7f),
        Spin = (-240f, 240f),
        FadeIn = 0.05f,
    };

    /// <summary>Twinkles that come and go over an area.</summary>
    public static ParticleEmitter Twinkle(float width, float height, float rate = 3f) => new("Effects/Spark")
    {
        Rate = rate,
        Lifetime = (1f, 1.8f),
        Area = new Vector2(width, height),
        Scale = (0.35f, 0.8f),
        Color = Theme.Cream,
        Prewarm = true,
    };

    public static ParticleEmitter Fireflies(float width, float height) => new("Effects/Firefly")
    {
        Rate = 2f,
        Lifetime = (4f, 7f),
        Area = new Vector2(width, height),
        Wander = 30f,
        Prewarm = true,
    };
}
