using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A piece of interface that fills its object's rectangle. It works outside a canvas too, scaled down to world units.</summary>
public abstract class Graphic : Renderer
{
    private readonly List<MeshEffect> _effects = [];
    private MeshPainter? _meshPainter;

    /// <summary>Taps stop here and go to the nearest handler on or above this object. Off, so that decoration covers no button.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>When false no mask or scroll view above it cuts it off.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>Has the mesh effects run again before the next drawing.</summary>
    public void SetVerticesDirty() => _meshPainter?.Invalidate();

    /// <summary>The graphic's triangles after all of its effects.</summary>
    public Mesh BuildMesh()
    {
        var mesh = new Mesh();
        Populate(mesh, Color32.From(Color.WithAlpha(1f)));
        foreach (var effect in _effects)
            effect.ModifyMesh(mesh);

        return mesh;
    }

    internal void AddEffect(MeshEffect effect)
    {
        _effects.Add(effect);
        SetVerticesDirty();
    }

    internal void RemoveEffect(MeshEffect effect)
    {
        _effects.Remove(effect);
        SetVerticesDirty();
    }

    protected internal sealed override void Draw(DrawContext context)
    {
        if (_effects.Count == 0)
            DrawPlain(context);
        else
            (_meshPainter ??= new MeshPainter(this)).Draw(context, TextureFor(context));
    }

    protected abstract void DrawPlain(DrawContext context);

    protected virtual void Populate(Mesh mesh, Color32 color)
    {
    }

    /// <summary>The picture that the mesh's triangles show; null for plain colour.</summary>
    protected virtual SKImage? TextureFor(DrawContext context) => null;
}
