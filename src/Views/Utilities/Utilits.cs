/*
 * Gives screens static helpers that check a target before touching it, along with a few for
 * strings. Slider, canvas group and animator setters go through IsPresent, which logs a missing
 * target, while parenting and clip playing skip it silently. Label and icon setters hand over to
 * CoreUtilits, the icon ones after building a resource path from the enum member's name.
 */
using DezeZudirov;

namespace CORE.Utility;

/// <summary>Setters for screens. An absent target is ignored or warned of, never an error.</summary>
public static class Utilits
{
    public static void SetValueText(Label? label, object? value) => CoreUtilits.SetValueText(label, value);

    public static void SetValue(Slider? slider, float value)
    {
        // The check also covers null, which the compiler cannot see through the helper; hence the
        // null-forgiving operator on the next line.
        if (IsPresent(slider, "Utility::SetValue Slider obj - NULL"))
            slider!.Value = value;
    }

    public static void SetValue(CanvasGroup? group, float alpha)
    {
        if (IsPresent(group, "Utility::SetValue CanvasGroup obj - NULL"))
            group!.Alpha = alpha;
    }

    public static void SetTriggerSafe(Animator? animator, string trigger)
    {
        if (IsPresent(animator, "Utility::SetTriggerSafe animator - NULL"))
            animator!.SetTrigger(trigger);
    }

    /// <summary>
    /// Only the child is checked; the parent is passed on as it is, null included.
    /// </summary>
    public static void SetParent(SceneObject? child, SceneObject? parent, bool keepWorldPosition)
    {
        if (child.IsAlive())
            child.SetParent(parent, keepWorldPosition);
    }

    /// <summary>
    /// The enum member's name is part of the path, so renaming a member means moving its picture as
    /// well.
    /// </summary>
    public static void SetObstacleIcon(Image? image, EStory story) => CoreUtilits.SetResourceIcon(image, $"UI/{story}/Obstacle");

    public static void SetCharactersIcon(Image? image, EGhostType type) => CoreUtilits.SetResourceIcon(image, $"Characters/{type}");

    /// <summary>
    /// Bosses and ghosts share one folder, so their enum names must not clash.
    /// </summary>
    public static void SetBossIcon(Image? image, EBossType type) => CoreUtilits.SetResourceIcon(image, $"Characters/{type}");

    /// <summary>Applies the properties in their order.</summary>
    public static string StringProperty(string text, params ETextProperty[]? properties) =>
        (properties ?? []).Aggregate(text, (result, property) => property switch
        {
            ETextProperty.Upper => result.ToUpperInvariant(),
            ETextProperty.Lower => result.ToLowerInvariant(),
            ETextProperty.Trim => result.Trim(),
            _ => result,
        });

    public static string ReverseText(string text) => new([.. text.Reverse()]);

    public static string GetNewGUID() => Guid.NewGuid().ToString();

    public static void Play(ClipPlayer? player, Clip? clip) => PlaySafe(player, clip);

    /// <summary>
    /// A missing clip is as silent as a missing player, so callers may pass optional sounds.
    /// </summary>
    public static void PlaySafe(ClipPlayer? player, Clip? clip)
    {
        if (player.IsAlive() && clip != null)
            player.Play(clip);
    }

    /// <summary>
    /// The stack trace goes into the warning because the message names just the setter, not the
    /// screen that called it.
    /// </summary>
    private static bool IsPresent(Component? target, string warning)
    {
        if (!target.IsAlive())
            Log.Warning($"{warning}\n{Environment.StackTrace}");

        return target.IsAlive();
    }
}
