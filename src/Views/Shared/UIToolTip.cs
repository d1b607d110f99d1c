namespace DezeZudirov.UIScripts.Base;

/// <summary>Something to tap, with a tip that closes every other one when it opens.</summary>
public class UIToolTip : Component
{
    /// <summary>Put what is to be seen under <see cref="Face"/>, and the tip's content into <see cref="Tip"/>.</summary>
    public UIToolTip(float width, float height)
    {
        Button = Object.Attach(new Button(UIClick) { Face = Face });
        Object.Sized(width, height).With(Rect.With(Face), Tip);
    }

    /// <summary>Raised with the tip that is being opened or closed.</summary>
    public static event Action<UIToolTip>? ShowToolTip;

    /// <summary>The picture's holder, which may be moved about while the object keeps its place in a layout.</summary>
    public SceneObject Rect { get; } = new SceneObject(nameof(Rect)).Stretched();

    public SceneObject Face { get; } = new SceneObject(nameof(Face)).Stretched();

    public TipBubble Tip { get; } = Kit.Tip();

    public bool UseTip { get; set; } = true;

    protected Button Button { get; }

    public virtual void UIClick()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        ToggleTip();
    }

    protected void ToggleTip()
    {
        if (!UseTip)
            return;

        // In a layout the order of siblings is their order on the screen, and must stay.
        if (Object.Parent?.Get<Layout>() == null)
            Object.BringToFront();

        ShowToolTip?.Invoke(this);
        Tip.Toggle();
    }

    protected override void OnCreate() => ShowToolTip += CloseUnless;

    protected override void OnDestroy() => ShowToolTip -= CloseUnless;

    private void CloseUnless(UIToolTip opened)
    {
        if (opened != this)
            Tip.Hidden();
    }
}
