namespace Velmora.Engine;

/// <summary>Changes the triangles of the graphic on the same object. Effects apply in the order in which they were enabled.</summary>
public abstract class MeshEffect : Component
{
    private Graphic? _graphic;

    public abstract void ModifyMesh(Mesh mesh);

    /// <summary>To be called when a setting of the effect has changed.</summary>
    protected void SetVerticesDirty() => _graphic?.SetVerticesDirty();

    protected override void OnEnable()
    {
        _graphic = Object.Get<Graphic>();
        _graphic?.AddEffect(this);
    }

    protected override void OnDisable() => _graphic?.RemoveEffect(this);
}
