namespace DezeZudirov.UIScripts.Base;

/// <summary>A rectangle, directly under a full-screen parent, that keeps itself over an object of the world.</summary>
public sealed class FTUEShadowArea : Component
{
    public SceneObject Rect => Object;

    public SceneObject? Follower { get; set; }

    protected override void OnLateUpdate()
    {
        if (Follower.IsAlive() && Camera.Main is { } camera)
            Rect.AnchorMin = Rect.AnchorMax = camera.WorldToViewport(Follower.Position);
    }
}
