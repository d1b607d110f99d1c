/*
 * Greys and tints many renderers at once through one shared material. Over puts the material on a
 * renderer, after which Set changes them all at once and FadeTo does so over FadeSeconds.
 */
namespace DezeZudirov.UIScripts;

/// <summary>The grey of a chapter or level that is not open yet, shared by all its pictures.</summary>
public sealed class LockShade(SceneObject owner)
{
    public const float Grey = 1f;
    public const float HalfGrey = 0.5f;
    public const float FadeSeconds = 0.5f;

    public static readonly Color Active = Color.White;
    public static readonly Color UnActive = new(0.8f, 0.8f, 1f);

    /// <summary>
    /// One for each LockShade, so a chapter or level can change without touching the others.
    /// </summary>
    private readonly Material _material = new();

    public T Over<T>(T renderer) where T : Renderer
    {
        renderer.Material = _material;
        return renderer;
    }

    public void Set(float grey, Color tint) => _material.SetFloat(Material.GrayscaleAmount, grey).SetColor(Material.Tint, tint);

    public void FadeTo(float grey, Color tint)
    {
        _material.TweenFloat(owner, Material.GrayscaleAmount, grey, FadeSeconds);
        _material.TweenColor(owner, Material.Tint, tint, FadeSeconds);
    }
}
