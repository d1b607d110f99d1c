namespace Velmora.Engine;

/// <summary>What a curve moves: an object, or a name (a bone, or a path below the player's object, "" being that object).</summary>
public readonly record struct ClipTarget(string Name, SceneObject? Object = null)
{
    public static implicit operator ClipTarget(string name) => new(name);

    public static implicit operator ClipTarget(SceneObject target) => new(target.Name, target);

    public static implicit operator ClipTarget(Component target) => target.Object;
}
