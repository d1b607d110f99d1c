namespace Velmora.Services;

public static class SceneObjectExtensions
{
    /// <summary>Destroys the object, or warns with a stack trace when it is gone already.</summary>
    public static void DestroySafe(this SceneObject? obj)
    {
        if (obj.IsAlive())
            obj.Destroy();
        else
            Log.Warning("Utility::DestroySafe obj - NULL\n" + Environment.StackTrace);
    }
}
