namespace DezeZudirov.UIScripts.Base;

/// <summary>Makes its object's size follow another's.</summary>
public sealed class UIOnSizeChage(SceneObject? target) : Component
{
    public Vector2 Offset { get; set; }

    protected override void OnUpdate()
    {
        if (target is { IsDestroyed: false, HasChanged: true })
            Object.Size = target.Size + Offset;
    }
}
