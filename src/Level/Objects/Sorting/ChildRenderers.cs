namespace CoreGame;

/// <summary>The renderers of an object besides its main one, each sorted by its own height.</summary>
public sealed class ChildRenderers
{
    private readonly List<Renderer> _renders = [];

    /// <summary>The list is complete, so creation need not search the tree.</summary>
    public bool Cached { get; set; }

    public IEnumerable<Renderer> Living => _renders.Where(renderer => renderer.IsAlive());

    public void FindRenders(SortingStatic owner)
    {
        _renders.AddRange([.. owner.Object.GetAllInChildren<Renderer>().Where(found => found != owner.Renderer).Except(_renders)]);
        Cached = true;
    }

    public void Sort(int offset)
    {
        _renders.RemoveAll(static renderer => renderer.IsDestroyed);
        foreach (var renderer in _renders)
            renderer.SortingOrder = offset + DrawOrder.OfHeight(renderer);
    }
}
