namespace Velmora.Services;

/// <summary>
/// On a retry two copies of a scene are loaded for a moment, and the new one must not bind to the old one's
/// objects.
/// </summary>
internal static class SceneSingletons
{
    /// <summary>The known component while it is good, else one found in the scenes, else none.</summary>
    public static T? Resolve<T>(T? known) where T : Component
    {
        if (known.IsAlive() && !IsReplaced(known))
            return known;

        return Stage.Find<T>() is { } found && !IsReplaced(found) ? found : null;
    }

    private static bool IsReplaced(Component component)
    {
        var scene = component.Object.Scene;
        for (var i = Stage.Scenes.Count - 1; i >= 0; i--)
        {
            if (Stage.Scenes[i].Index == scene?.Index)
                return Stage.Scenes[i] != scene;
        }

        return false;
    }
}
