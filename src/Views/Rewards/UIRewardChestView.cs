namespace DezeZudirov.UIScripts.Base;

/// <summary>One of a level's three rewards, as a chest: with a tip in the lobby, flying in and hopping open after a win.</summary>
public abstract class UIRewardChestView : UIToolTip
{
    public const float Size = 200f;

    private readonly Image _icon = new() { KeepAspect = true };
    private readonly Sprite? _close;
    private readonly Sprite? _open;

    /// <param name="chest">The closed chest's sprite.</param>
    /// <param name="titleTerm">The heading of the tip.</param>
    protected UIRewardChestView(string chest, string titleTerm) : base(Size, Size)
    {
        (_close, _open) = (Sprite.Load(chest), Sprite.Load(chest + "Open"));
        Face.Add(_icon.Stretched());
        Tip.Content.With(Kit.Term(titleTerm, Theme.Small).Tinted(Theme.Gold));
        IsOpen = false;
    }

    public bool IsOpen
    {
        get => _icon.Sprite == _open;
        protected set => _icon.Sprite = value ? _open : _close;
    }

    /// <summary>Flies in. On the win screen a chest has not been set up, so it has no tip to show.</summary>
    public void SetupForWinScreen(Vector2 showUpScale, SceneObject centerRect, float delay)
    {
        UseTip = false;
        Rect.FlyIn(centerRect.Position, showUpScale, delay);
    }

    /// <summary>Hops by world units, and opens at the top.</summary>
    public void Activate(float offset, float duration) => Rect.Hop(offset, duration, () =>
    {
        SoundManager.PlaySound(Sounds.UI.ui_chest_open);
        IsOpen = true;
    });

    public abstract void Setup(StoryLevelModel level);

    /// <summary>A reward that has been taken stands open and no longer answers taps.</summary>
    protected void ShowTaken(bool taken)
    {
        IsOpen = taken;
        Button.Enabled = !taken;
    }
}
