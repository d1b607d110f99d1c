using System.Diagnostics.CodeAnalysis;

namespace Velmora.Services;

public static class ListExtensions
{
    /// <summary>Any one element, each with the same chance. The list must not be empty.</summary>
    [return: NotNullIfNotNull(nameof(list))]
    public static T? Next<T>(this IReadOnlyList<T>? list) => list == null ? default : list[Chance.Range(0, list.Count)];

    public static T Next<T>(this IEnumerable<T> sequence) => sequence.ToList().Next();

    /// <summary>A seed restarts the generator of the whole game.</summary>
    [return: NotNullIfNotNull(nameof(list))]
    public static T? Next<T>(this IReadOnlyList<T>? list, bool useSeed, int seed)
    {
        if (useSeed)
            Chance.Seed(seed);
        return list.Next();
    }

    public static string ToSafeString<T>(this IEnumerable<T>? list) => list == null ? "list is null" : string.Join(", ", list);

    public static void SetActive(this SceneObject?[] objects, bool active)
    {
        foreach (var sceneObject in objects)
        {
            if (sceneObject.IsAlive())
                sceneObject.SetActive(active);
        }
    }
}
