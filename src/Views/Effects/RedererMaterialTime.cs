namespace DezeZudirov.UIScripts.Base;

/// <summary>Gives renderers a private copy of a material, feeds it the scene's time, and lets its drift set in or stop.</summary>
public class RedererMaterialTime(Material source, params IEnumerable<Renderer> renderers) : Component
{
    private const float RevealSeconds = 1f;

    protected readonly List<Renderer> _renderer = [.. renderers];

    private Material? _copy;

    /// <summary>Reveals at creation.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>The drift that a reveal ends at.</summary>
    public Vector4 LerpV4 { get; init; } = new(1f, 1f, 0f, 0f);

    public virtual void SetDisableForAnimation() => Initialize().SetVector(Material.Drift, Vector4.Zero);

    public virtual void SetReadyForAnimation() => Initialize().TweenVector(Object, Material.Drift, LerpV4, RevealSeconds);

    /// <summary>Adds every renderer on or below the object that holds the source material.</summary>
    public void GrabImages() =>
        _renderer.AddRange(Object.GetAllInChildren<Renderer>(includeInactive: true).Where(renderer => renderer.Material == source));

    /// <summary>The private copy, made and handed out at the first call.</summary>
    public Material Initialize()
    {
        if (_copy == null)
        {
            _copy = source.Copy();
            foreach (var renderer in _renderer)
                renderer.Material = _copy;
        }

        return _copy;
    }

    protected override void OnCreate()
    {
        SetDisableForAnimation();
        if (AutoPlay)
            SetReadyForAnimation();
    }

    protected override void OnUpdate() => _copy?.SetFloat(Material.Clock, Time.SinceSceneLoad);
}
