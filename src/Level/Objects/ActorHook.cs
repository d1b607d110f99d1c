namespace CoreGame;

/// <summary>A state hook that reports to the actor on or above the animator's object.</summary>
public abstract class ActorHook<TActor> : StateHook where TActor : Component
{
    public sealed override void OnEnter(Animator animator)
    {
        if (animator.Object.GetInParents<TActor>() is { IsDestroyed: false } actor)
            Entered(actor);
    }

    public sealed override void OnExit(Animator animator)
    {
        if (animator.Object.GetInParents<TActor>() is { IsDestroyed: false } actor)
            Left(actor);
    }

    protected virtual void Entered(TActor actor)
    {
    }

    protected virtual void Left(TActor actor)
    {
    }
}
