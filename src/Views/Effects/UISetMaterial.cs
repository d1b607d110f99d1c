namespace DezeZudirov.UIScripts.Base;

/// <summary>The same effect for images, which masks stop cutting off while they are revealed.</summary>
public sealed class UISetMaterial(Material source, params IEnumerable<Image> images) : RedererMaterialTime(source, images)
{
    public override void SetDisableForAnimation()
    {
        base.SetDisableForAnimation();
        SetMaskable(true);
    }

    public override void SetReadyForAnimation()
    {
        base.SetReadyForAnimation();
        SetMaskable(false);
    }

    private void SetMaskable(bool maskable)
    {
        foreach (var graphic in _renderer.OfType<Graphic>())
            graphic.Maskable = maskable;
    }
}
