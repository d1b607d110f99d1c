/*
 * Builds empty star icons side by side, each with a hidden filled star on top that SetupCount
 * shows or hides.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>A row of star slots, of which the first so many are filled.</summary>
public sealed class UIStarsView : Component
{
    public UIStarsView(int count = StoryLevelModel.MaxStars, float size = Theme.IconSize)
    {
        Object.Sized(count * size, size);
        for (var i = 0; i < count; i++)
        {
            var slot = Object.Add(Kit.Icon("Icons/StarEmpty", size).Anchored(Anchor.Left, i * size));
            Fill.Add(slot.Object.Add(Kit.Icon("Icons/Star", size).Hidden()));
        }
    }

    public List<SceneObject> Fill { get; } = [];

    /// <summary>
    /// Of three slots, a count of 2 fills indexes 0 and 1; zero or less fills none, and a larger
    /// count fills them all.
    /// </summary>
    public void SetupCount(int count)
    {
        for (var i = 0; i < Fill.Count; i++)
            Fill[i].SetActive(i < count);
    }
}
