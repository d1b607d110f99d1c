namespace Velmora.Engine;

/// <summary>Sorts enabled components into the phases that they take part in, so that the others cost a frame nothing.</summary>
internal static class Phases
{
    public static readonly Phase FixedUpdate = new("OnFixedUpdate", Component.CallFixedUpdate);
    public static readonly Phase Update = new("OnUpdate", Component.CallUpdate);
    public static readonly Phase Animate = new("OnAnimate", Component.CallAnimate);
    public static readonly Phase LateUpdate = new("OnLateUpdate", Component.CallLateUpdate);

    // What appeared in this frame is laid out before it is first drawn.
    public static readonly Phase Layout = new("OnLayout", Component.CallLayout, waitsForStart: false);

    private static readonly Phase[] All = [FixedUpdate, Update, Animate, LateUpdate, Layout];
    private static readonly Dictionary<Type, Phase[]> ByType = [];
    private static readonly Queue<Component> Unstarted = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
            Unstarted.Enqueue(component);

        foreach (var phase in PhasesOf(component.GetType()))
            phase.Add(component);
    }

    public static void StartNewComponents()
    {
        while (Unstarted.TryDequeue(out var component))
            component.StartOnce();
    }

    private static Phase[] PhasesOf(Type type) => ByType.TryGetValue(type, out var phases) ? phases : FindPhasesOf(type);

    // Apart, since the closure over the type would be made at every call of the method that holds it.
    private static Phase[] FindPhasesOf(Type type) => ByType[type] = Array.FindAll(All, phase => phase.IsOverriddenBy(type));
}
