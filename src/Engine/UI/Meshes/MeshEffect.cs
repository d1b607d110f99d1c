namespace Velmora.Engine;

/// <summary>Changes the triangles of the graphic on the same object. Effects apply in the order in which they were enabled.</summary>
public abstract class MeshEffect : Component
{
    private Graphic? _graphic;

    public abstract void ModifyMesh(Mesh mesh);

    /// <summary>Stores a setting of the effect, and has the graphic built again.</summary>
    protected void Change<T>(out T setting, T value)
    {
        setting = value;
        _graphic?.SetVerticesDirty();
    }

    protected override void OnEnable()
    {
        _graphic = Object.Get<Graphic>();
        _graphic?.AddEffect(this);
    }

    protected override void OnDisable() => _graphic?.RemoveEffect(this);
}
