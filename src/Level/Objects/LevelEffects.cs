/*
 * Builds a new object on each call and keeps no reference to it, so placing, moving and removing
 * it is up to the caller. The flying effects pass their parts through Lifted, which puts them on
 * one shared sorting order.
 */
namespace CoreGame;

/// <summary>Templates of the small things that fly over the board. Each is drawn for a cell one unit wide.</summary>
internal static class LevelEffects
{
    private static readonly Color SpiritLight = Color.Hex(0x7fe8ff);
    private static readonly Color SpellLight = Color.Hex(0xffd15c);

    /// <summary>A comet that flies upwards.</summary>
    public static SceneObject BossHit() => new SceneObject("BossHit").With(
        Trail(SpellLight),
        Lifted(new SpriteRenderer("Effects/Glow") { Color = SpellLight }).Scaled(0.9f),
        Lifted(new Rig("Spell")).Scaled(1.2f));

    public static SceneObject FreedSpirit()
    {
        var spirit = Lifted(new Rig("Mormo")).Scaled(0.7f);
        spirit.Play("Fly");
        return new SceneObject("FreedSpirit").With(Trail(SpiritLight), spirit);
    }

    /// <summary>
    /// Comes back hidden, so its user has to show it. Its order, -3000, lies over the ground at
    /// -4000 and under what stands on the board.
    /// </summary>
    public static SceneObject PathMark(string sprite) => new SpriteRenderer(sprite) { SortingOrder = DrawOrder.PathMark }.Hidden();

    /// <summary>
    /// At a rate of 30 and lifetimes up to 0.5, about 15 sparks at most are alive at once.
    /// </summary>
    private static ParticleEmitter Trail(Color color) => Lifted(new ParticleEmitter("Effects/Spark")
    {
        Color = color,
        Rate = 30f,
        Lifetime = (0.25f, 0.5f),
        Speed = (10f, 50f),
        Scale = (0.2f, 0.45f),
        EndScale = 0f,
        LeavesTrail = true,
    });

    /// <summary>
    /// Generic, so that FreedSpirit still has a Rig to call Play on.
    /// </summary>
    private static T Lifted<T>(T renderer) where T : Renderer
    {
        renderer.SortingOrder = DrawOrder.FlyingLight;
        return renderer;
    }
}
