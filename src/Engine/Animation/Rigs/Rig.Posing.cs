namespace Velmora.Engine;

public sealed partial class Rig
{
    private List<Bone>? _bonesInUse;
    private Pose? _pose;

    /// <summary>Around every sprite of the present pose.</summary>
    public override Rect LocalBounds
    {
        get
        {
            var pose = CurrentPose;
            Rect? bounds = null;
            for (var bone = 0; bone < Data.Bones.Length; bone++)
            {
                for (var copy = 0; copy < Data.Bones[bone].Copies && pose.SpriteOf(bone) is { } sprite; copy++)
                {
                    var box = sprite.Rect.Transformed(pose.PlacementOf(bone, copy));
                    bounds = bounds?.Union(box) ?? box;
                }
            }

            return bounds?.Transformed(Matrix3x2.CreateScale(UnitsPerPixel)) ?? default;
        }
    }

    internal float UnitsPerPixel => Object.GetInParents<Canvas>() == null ? 1f / Screen.PixelsPerUnit : 1f;

    internal Pose CurrentPose
    {
        get
        {
            _pose ??= new Pose(Data);
            _pose.Begin(Current);
            if (_fadeLeft > 0f && _fadingOut != null)
                _pose.Blend(_fadingOut, _fadeLeft / _fadeLength);

            if (Data.Ambient != null)
                _pose.AddAmbient(Data.Ambient, _ambientTime);

            for (var i = 0; i < _bonesInUse?.Count; i++)
            {
                if (_bonesInUse[i].Pinned is { } position)
                    _pose.Pin(_bonesInUse[i].Index, position);
            }

            _pose.Finish(Object.Rotation);
            return _pose;
        }
    }

    /// <summary>Null when the rig has no such bone.</summary>
    public Bone? FindBone(string name)
    {
        var index = Data.BoneNames.IndexOf(name);
        if (index < 0)
            return null;

        foreach (var known in _bonesInUse ??= [])
        {
            if (known.Index == index)
                return known;
        }

        _bonesInUse.Add(new Bone(this, index, name));
        return _bonesInUse[^1];
    }

    protected internal override void Draw(DrawContext context)
    {
        // Shown and told to make its entrance in one frame: the state before the entrance must not flash up.
        if (Animator is { IsWaitingToBegin: true })
            return;

        var pose = CurrentPose;
        var toObject = Matrix3x2.CreateScale(context.IsOnCanvas ? 1f : 1f / Screen.PixelsPerUnit);
        for (var bone = 0; bone < Data.Bones.Length; bone++)
        {
            for (var copy = 0; copy < Data.Bones[bone].Copies && pose.SpriteOf(bone) is { } sprite; copy++)
                context.DrawSprite(sprite, pose.PlacementOf(bone, copy) * toObject, pose.TintOf(bone));
        }
    }
}
