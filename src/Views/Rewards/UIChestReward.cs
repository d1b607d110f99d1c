namespace DezeZudirov.UIScripts.Base;

/// <summary>A treasury chest that flies in, hops and opens. Its home is the middle of its parent.</summary>
public sealed class UIChestReward : Component
{
    private const float Size = 420f;

    private readonly Image _shining = Kit.Rays(Theme.Gold.WithAlpha(0.8f), 2.3f * Size).Hidden();
    private readonly Image _icon = Kit.Icon(size: Size);
    private Sprite? _open;

    public UIChestReward() => Object.Sized(Size, Size).With(_shining, _icon);

    public SceneObject Rect => Object;

    /// <param name="type">The name of a chest type, which is also its sprite's.</param>
    public void Setup(string type)
    {
        CoreUtilits.SetResourceIcon(_icon, type);
        _open = Sprite.Load(type + "Open");
    }

    public void SetupForWinScreen(Vector2 showUpScale, SceneObject centerRect, float delay) =>
        Rect.FlyIn(centerRect.Position, showUpScale, delay);

    /// <summary>Hops by world units, and opens and calls back at the top.</summary>
    public void Activate(float offset, float duration, Action? callback) => Rect.Hop(offset, duration, () =>
    {
        _icon.Sprite = _open;
        _shining.Object.SetActive(true);
        callback?.Invoke();
    });
}
