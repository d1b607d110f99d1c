namespace DezeZudirov.UIScripts.Base;

/// <summary>A screen that is placed in its scene from the start, and is hidden rather than destroyed.</summary>
public abstract class UIBaseScreenGridwalker : UIBaseScreen
{
    /// <summary>The bottom panel shows its back button for this screen.</summary>
    public bool NeedBackButton { get; protected init; }

    /// <summary>The bottom panel shows its navigation buttons for this screen.</summary>
    public bool NeedNavPanel { get; protected init; }

    /// <summary>What the bottom panel's currency bar shows for this screen; without any it is hidden.</summary>
    public List<EResourceType> NeedResourcesList { get; protected init; } = [];

    /// <param name="fromBack">The screen comes back from under one that was closed.</param>
    public virtual void PrepareToShow(bool fromBack)
    {
        base.PrepareToShow([]);
        Object.SetActive(true);
        Rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>An override must pass the callback on: navigation waits for it.</summary>
    public virtual void UIShow(bool fromBack, Action? callback = null) => UIShow(callback);

    public virtual void UIHide(Action? callback = null) => base.UIHide(callback, destroy: false);

    /// <summary>False when the screen takes the back request itself, and stays.</summary>
    public virtual bool CanBack() => true;

    public override void UIClose() => base.UIHide(null, destroy: false);
}
