namespace Velmora.Engine;

/// <summary>The table of scenes, and the ones that are loaded.</summary>
public static class Stage
{
    private static readonly Dictionary<int, (string Name, Func<SceneObject[]> Build)> Table = [];
    private static readonly List<Scene> Loaded = [];
    private static readonly Queue<SceneOperation> Operations = [];
    private static readonly Queue<SceneObject> Removals = [];

    /// <summary>Holds the objects that outlive every load.</summary>
    public static Scene Kept { get; } = new(-1, "Kept");

    /// <summary>Oldest first, without <see cref="Kept"/>.</summary>
    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>The scene loaded last.</summary>
    public static Scene ActiveScene => Loaded.Count > 0 ? Loaded[^1] : Kept;

    /// <summary>Enters a scene in the table. Each load calls the function for the scene's roots.</summary>
    public static void Define(int index, string name, Func<SceneObject[]> build) => Table[index] = (name, build);

    /// <summary>Replaces every loaded scene, within the call. For the first scene; a running game uses <see cref="Load"/>.</summary>
    public static void LoadNow(int index)
    {
        while (Loaded.Count > 0)
            Remove(Loaded[^1]);

        Build(index);
    }

    /// <summary>Replaces every loaded scene.</summary>
    public static SceneOperation Load(int index) => Enqueue(() => LoadNow(index));

    /// <summary>Adds a copy of the scene to those that are loaded, even if it is one of them.</summary>
    public static SceneOperation LoadAdditive(int index) => Enqueue(() => Build(index));

    /// <summary>Unloads the oldest copy of the scene, if there is one.</summary>
    public static SceneOperation Unload(int index) => Enqueue(() => Remove(Loaded.Find(scene => scene.Index == index)));

    public static SceneOperation Unload(Scene scene) => Enqueue(() => Remove(scene));

    /// <summary>Makes the object a root of the active scene.</summary>
    public static SceneObject Spawn(SceneObject root) => ActiveScene.Add(root);

    /// <inheritdoc cref="Spawn(SceneObject)"/>
    public static T Spawn<T>(T root) where T : Component => ActiveScene.Add(root);

    /// <summary>The first such component, looking in the newest scene first.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        for (var i = Loaded.Count - 1; i >= 0; i--)
        {
            if (Loaded[i].Find<T>(includeInactive) is { } found)
                return found;
        }

        return Kept.Find<T>(includeInactive);
    }

    /// <summary>Every such component, in the order of <see cref="Find"/>.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Enumerable.Reverse(Loaded).Append(Kept).SelectMany(scene => scene.Roots))
        {
            if (root.IsSearched(includeInactive))
                root.GetAllInChildren(includeInactive, found);
        }

        return found;
    }

    internal static void QueueRemoval(SceneObject destroyed) => Removals.Enqueue(destroyed);

    internal static void RemoveDestroyed()
    {
        while (Removals.TryDequeue(out var destroyed))
        {
            destroyed.Dismantle();
            destroyed.Move(null, null, keepWorldPlacement: false);
        }
    }

    internal static void RunOperations()
    {
        for (var due = Operations.Count; due > 0; due--)
            Operations.Dequeue().Run();
    }

    private static SceneOperation Enqueue(Action work)
    {
        var operation = new SceneOperation(work);
        Operations.Enqueue(operation);
        return operation;
    }

    private static void Build(int index)
    {
        if (!Table.TryGetValue(index, out var entry))
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene has the index {index}.");

        Time.Scale = 1f;
        SpriteRasters.SceneBuilding();
        var scene = new Scene(index, entry.Name);
        Loaded.Add(scene);
        scene.Populate(entry.Build());
    }

    private static void Remove(Scene? scene)
    {
        if (scene == null || !Loaded.Remove(scene))
            return;

        foreach (var root in scene.RootList)
            root.Destroy();

        RemoveDestroyed();
        SpriteRasters.SceneGone();
    }
}
