namespace Velmora.Engine;

/// <summary>A joint of one rig. Its lengths are in the units of the rig's object, with y upwards.</summary>
public sealed class Bone
{
    private readonly Rig _rig;

    internal Bone(Rig rig, int index, string name) => (_rig, Index, Name) = (rig, index, name);

    public string Name { get; }

    /// <summary>From its parent bone, or from the rig's origin. Once set, animations no longer move it.</summary>
    public Vector2 LocalPosition
    {
        get => _rig.CurrentPose.PositionOf(Index) * _rig.UnitsPerPixel;
        set => Pinned = value / _rig.UnitsPerPixel;
    }

    public Vector2 LocalScale => _rig.CurrentPose.ScaleOf(Index);

    /// <summary>In the space of the rig's object.</summary>
    public Vector2 RigPosition => _rig.CurrentPose.PlacementOf(Index).Translation * _rig.UnitsPerPixel;

    public Vector2 WorldPosition => _rig.Object.ToWorld(RigPosition);

    internal int Index { get; }

    internal Vector2? Pinned { get; private set; }
}
