/*
 * Copies the target's size plus Offset onto this object in updates where the target reports a
 * change, so a new Offset alone waits for the next one.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>Makes its object's size follow another's.</summary>
public sealed class UIOnSizeChage(SceneObject? target) : Component
{
    private readonly SceneObject? _target = target;

    public Vector2 Offset { get; set; }

    protected override void OnUpdate()
    {
        if (_target is { IsDestroyed: false, HasChanged: true })
            Object.Size = _target.Size + Offset;
    }
}
