namespace DezeZudirov.UIScripts.Base;

/// <summary>Keeps a page as large as its canvas while it is being designed. In a running game it removes itself.</summary>
public sealed class UIDebugForPages(SceneObject canvas) : Component
{
    protected override void OnCreate()
    {
        if (App.IsPlaying)
            Remove();
    }

    protected override void OnUpdate() => Object.Size = canvas.Size;
}
