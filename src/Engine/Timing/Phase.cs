using System.Reflection;

namespace Velmora.Engine;

/// <summary>One per-frame callback and the running components that override it, in the order in which they were enabled.</summary>
/// <param name="waitsForStart">A component takes part only once it has started.</param>
internal sealed class Phase(string callbackName, Action<Component> callback, bool waitsForStart = true)
{
    private readonly List<Component> _components = [];
    private readonly HashSet<Component> _listed = [];

    public bool IsOverriddenBy(Type type) =>
        type.GetMethod(callbackName, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
            .DeclaringType != typeof(Component);

    public void Add(Component component)
    {
        if (_listed.Add(component))
            _components.Add(component);
    }

    public void Run()
    {
        var kept = 0;
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (!component.IsRunning || component.IsDestroyed)
            {
                _listed.Remove(component);
                continue;
            }

            _components[kept++] = component;
            if (component.HasStarted || !waitsForStart)
                Log.Guard(callback, component);
        }

        _components.RemoveRange(kept, _components.Count - kept);
    }
}
