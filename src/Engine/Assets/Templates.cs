namespace Velmora.Engine;

/// <summary>The catalogue of templates by resource path.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Delegate> ByPath = [];

    public static void Register<T>(string path, Template<T> template) where T : Component => ByPath[path] = template;

    /// <summary>Null when the path has no template, or one that builds something other than a <typeparamref name="T"/>.</summary>
    public static Template<T>? Load<T>(string path) where T : Component => ByPath.GetValueOrDefault(path) as Template<T>;

    /// <summary>Builds a copy of a template that the game cannot do without.</summary>
    public static T Create<T>(string path) where T : Component =>
        (Load<T>(path) ?? throw new ContentException($"There is no template '{path}' of a {typeof(T).Name}"))();
}
