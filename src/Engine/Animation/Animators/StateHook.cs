namespace Velmora.Engine;

/// <summary>Told when a state of an <see cref="Animator"/> is entered and left.</summary>
public abstract class StateHook
{
    public virtual void OnEnter(Animator animator) { }

    /// <summary>Not called when the animator's object is switched off or destroyed.</summary>
    public virtual void OnExit(Animator animator) { }
}
