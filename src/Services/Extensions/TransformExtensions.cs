/*
 * Walks the object tree below a parent, either destroying its direct children or recursively
 * gathering a flat list in which an inactive child hides its whole subtree.
 */
namespace Velmora.Services;

public static class TransformExtensions
{
    public static void DestroyTransformChildren(this SceneObject parent)
    {
        foreach (var child in parent.Children)
            child.Destroy();
    }

    /// <summary>The object and its active descendants, depth first.</summary>
    public static List<SceneObject> GetAllTransforms(this SceneObject parent) =>
        [parent, .. parent.Children.Where(child => child.IsActive && child.IsAlive()).SelectMany(GetAllTransforms)];
}
