/*
 * Works out the rig's present pose when something asks for it, and hands out the bones that
 * callers can read or pin. CurrentPose compares clocks, fade, rotation and pins with those of its
 * last run and rebuilds the one shared Pose only when they differ. The bounds read that pose too,
 * so asking again between changes costs little.
 */
namespace Velmora.Engine;

public sealed partial class Rig
{
    /// <summary>
    /// The pin of each entry in _bonesInUse when last checked, matched by index; bones are only
    /// ever appended, so the two stay in step.
    /// </summary>
    private readonly List<Vector2?> _pinsPosed = [];
    private List<Bone>? _bonesInUse;
    private PoseMoment? _posedAt;
    private int _poseRevision;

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

    /// <summary>Posed anew only when a clock, a fade, a pin or the object's turn has moved since the last time.</summary>
    internal Pose CurrentPose
    {
        get
        {
            var fading = _fadeLeft > 0f ? _fadingOut : null;
            // With no fade the weight is 0 / 0, NaN, which record equality counts as equal to
            // itself, so it forces no new pose.
            var moment = new PoseMoment(
                Current, Current?.Time ?? 0f, fading, fading?.Time ?? 0f, _fadeLeft / _fadeLength, _ambientTime, Object.Rotation);
            // Called ahead of the test because it also records the pins; skipped by a short
            // circuit, it would report the same move again next time.
            var havePinsMoved = HavePinsMoved();
            if (moment == _posedAt && !havePinsMoved)
                return _pose;

            _posedAt = moment;
            _poseRevision++;
            _pose.Begin(Current);
            if (_fadeLeft > 0f && _fadingOut != null)
                _pose.Blend(_fadingOut, _fadeLeft / _fadeLength);

            if (Data.Ambient != null)
                _pose.AddAmbient(Data.Ambient, _ambientTime);

            // Pins come after clip, fade and ambient, to override them, and before Finish, so that
            // child bones follow.
            for (var i = 0; i < _bonesInUse?.Count; i++)
            {
                if (_bonesInUse[i].Pinned is { } position)
                    _pose.Pin(_bonesInUse[i].Index, position);
            }

            _pose.Finish(Object.Rotation);
            return _pose;
        }
    }

    private bool HavePinsMoved()
    {
        var moved = false;
        for (var i = 0; i < _bonesInUse?.Count; i++)
        {
            var pinned = _bonesInUse[i].Pinned;
            if (i == _pinsPosed.Count)
                _pinsPosed.Add(null);

            moved |= _pinsPosed[i] != pinned;
            _pinsPosed[i] = pinned;
        }

        return moved;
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
}
