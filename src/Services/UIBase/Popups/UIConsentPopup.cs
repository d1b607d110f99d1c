namespace Velmora.UIBase;

/// <summary>A question at start-up. Its one parameter is the action that goes on once it has closed, accepted or not.</summary>
public abstract class UIConsentPopup : UIBaseScreen
{
    public override void PrepareToShow(params object?[] parameters)
    {
        if (parameters is [Action next, ..])
            OnHide += next;

        base.PrepareToShow(parameters);
    }

    public void UIAccept() => UIHide(OnAccepted, destroy: true);

    protected virtual void OnAccepted()
    {
    }
}
