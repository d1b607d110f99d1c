using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>Every running renderer in the order of drawing, back to front. Drawing and hit testing both go by it.</summary>
public sealed class DrawList
{
    private const int IndexBits = 24;
    private const int OrderBits = 32;

    // Room for the most items that any list has collected. Drawing collects at every frame and hit testing only when the
    // pointer acts, so that a scene's first press would otherwise grow the hit test's lists in the middle of its play.
    private static int _mostHeld;

    private readonly List<DrawItem> _items = [];

    // Layer, order and tree position packed into one number, so that sorting is stable and allocates nothing.
    private readonly List<long> _keys = [];

    public int Count => _keys.Count;

    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(_items)[(int)(_keys[index] & (1 << IndexBits) - 1)];

    public void Collect()
    {
        _items.Clear();
        _keys.Clear();
        MakeRoom();
        var world = new DrawItem(null!, null, Camera.MainView, Screen.Rect, 1f, true);
        for (var i = 0; i < Stage.Scenes.Count; i++)
            Collect(Stage.Scenes[i].Roots, world);

        Collect(Stage.Kept.Roots, world);
        _keys.Sort();
        _mostHeld = Math.Max(_mostHeld, _keys.Capacity);
    }

    /// <summary>Grows, ahead of its next collection, to hold as many items as any list has room for.</summary>
    public void MakeRoom()
    {
        if (_keys.Capacity < _mostHeld)
            (_items.Capacity, _keys.Capacity) = (_mostHeld, _mostHeld);
    }

    private void Collect(IReadOnlyList<SceneObject> objects, in DrawItem inherited)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i] is { IsActive: true, IsDestroyed: false } target)
                Collect(target, inherited);
        }
    }

    private void Collect(SceneObject target, DrawItem state)
    {
        if (target.MovesAsOne)
            state = state with { Mover = target, MoverClip = state.Clip, IsClippedInside = false };

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas canvas)
                state = state with { Canvas = canvas, View = canvas.View };
            else if (components[i] is CanvasGroup { Enabled: true } group)
                state = state with { Alpha = state.Alpha * group.Alpha, BlocksPointer = state.BlocksPointer && group.BlocksPointer };
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsRunning: true } renderer)
                Add(state with { Renderer = renderer, Clip = renderer is Graphic { Maskable: false } ? Screen.Rect : state.Clip });
        }

        if (target.ClipsChildren)
        {
            state = state with
            {
                Clip = state.Clip.Intersection(target.Rect.Transformed(target.WorldMatrix * state.View)),
                IsClippedInside = state.Mover != null,
            };
        }

        Collect(target.Children, state);
    }

    private void Add(in DrawItem item)
    {
        var layer = item.Canvas?.Layer ?? item.Renderer.SortingLayer;
        var order = item.Canvas?.SortingOrder ?? item.Renderer.SortingOrder;
        _keys.Add((((long)layer << OrderBits) + order - int.MinValue << IndexBits) + _items.Count);
        _items.Add(item);
    }
}
