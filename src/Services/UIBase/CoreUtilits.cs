namespace CORE;

/// <summary>Setters that do nothing when their target is absent.</summary>
public static partial class CoreUtilits
{
    public static void SetValue(SceneObject? target, bool active)
    {
        if (target.IsAlive())
            target.SetActive(active);
    }

    public static void SetValueText(Label? label, object? value) => label?.Text = value?.ToString() ?? "";

    public static void SetValueImage(Image? image, Sprite? sprite) => image?.Sprite = sprite;

    /// <param name="key">A resource's name, which is also its icon's.</param>
    public static void SetResourceIcon(Image? image, string key) => SetValueImage(image, Sprite.Load(key));
}
