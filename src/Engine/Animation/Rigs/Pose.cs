namespace Velmora.Engine;

/// <summary>Where every bone of one rig stands, in pixels of art with y upwards. Built in the order of the methods below.</summary>
internal sealed class Pose(RigData data)
{
    public const int Stride = (int)ClipProperty.Sprite + 1;
    public const float RestSprite = -1f;

    private readonly float[] _values = new float[data.Rest.Length];
    private readonly float[] _earlier = new float[data.Rest.Length];
    private readonly Sprite?[] _sprites = new Sprite?[data.Bones.Length];
    private readonly Matrix3x2[] _local = new Matrix3x2[data.Bones.Length];
    private readonly Matrix3x2[] _placed = new Matrix3x2[data.Bones.Length];
    private readonly float[] _opacity = new float[data.Bones.Length];

    /// <summary>The rest pose, changed by the clip if there is one.</summary>
    public void Begin(ClipPlayback? playback) => Begin(playback?.Clip, playback?.Time ?? 0f);

    /// <summary>The rest pose, changed by the clip at that time if there is one.</summary>
    public void Begin(Clip? clip, float time)
    {
        data.Rest.CopyTo(_values, 0);
        for (var bone = 0; bone < _sprites.Length; bone++)
            _sprites[bone] = data.Bones[bone].Sprite;

        if (clip != null)
            Apply(_values, clip, time, isAmbient: false);
    }

    /// <summary>Leans towards the clip that is fading out, by a weight from 0 to 1.</summary>
    public void Blend(ClipPlayback earlier, float weight)
    {
        data.Rest.CopyTo(_earlier, 0);
        Apply(_earlier, earlier.Clip, earlier.Time, isAmbient: false);
        for (var i = 0; i < _values.Length; i++)
        {
            if (i % Stride < (int)ClipProperty.Visible)
                _values[i] = float.Lerp(_values[i], _earlier[i], weight);
        }
    }

    public void AddAmbient(Clip clip, float time) => Apply(_values, clip, time, isAmbient: true);

    public void Pin(int bone, Vector2 position) =>
        (_values[bone * Stride + (int)ClipProperty.X], _values[bone * Stride + (int)ClipProperty.Y]) = (position.X, position.Y);

    /// <summary>Hands transforms and opacity down from parents to children.</summary>
    public void Finish(float objectRotation)
    {
        foreach (var bone in data.ParentsFirst)
        {
            var rotation = Get(bone, ClipProperty.Rotation) - (data.Bones[bone].IsUpright ? objectRotation : 0f);
            var local = Matrix3x2.CreateScale(ScaleOf(bone)) * Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
            local.Translation = new Vector2(Get(bone, ClipProperty.X), Get(bone, ClipProperty.Y));
            var opacity = Math.Clamp(Get(bone, ClipProperty.Alpha), 0f, 1f) * Get(bone, ClipProperty.Visible);
            var parent = data.Bones[bone].Parent;
            _local[bone] = local;
            _placed[bone] = parent < 0 ? local : local * _placed[parent];
            _opacity[bone] = parent < 0 ? opacity : opacity * _opacity[parent];
        }
    }

    public Vector2 PositionOf(int bone) => _local[bone].Translation;

    public Vector2 ScaleOf(int bone) => new(Get(bone, ClipProperty.ScaleX), Get(bone, ClipProperty.ScaleY));

    /// <summary>Null for a bone that shows nothing just now.</summary>
    public Sprite? SpriteOf(int bone) => _opacity[bone] > 0f && _placed[bone].GetDeterminant() != 0f ? _sprites[bone] : null;

    public Color TintOf(int bone) =>
        new(Get(bone, ClipProperty.Red), Get(bone, ClipProperty.Green), Get(bone, ClipProperty.Blue), _opacity[bone]);

    /// <summary>From the bone's space, or that of one of its spun copies, to the rig's.</summary>
    public Matrix3x2 PlacementOf(int bone, int copy = 0)
    {
        if (copy == 0)
            return _placed[bone];

        var setup = data.Bones[bone];
        var spun = _local[bone] * Matrix3x2.CreateRotation(MathF.Tau * copy / setup.Copies);
        return setup.Parent < 0 ? spun : spun * _placed[setup.Parent];
    }

    /// <summary>Takes over every bone of another pose of the same rig.</summary>
    public void CopyFrom(Pose other)
    {
        other._values.CopyTo(_values, 0);
        other._sprites.CopyTo(_sprites, 0);
        other._local.CopyTo(_local, 0);
        other._placed.CopyTo(_placed, 0);
        other._opacity.CopyTo(_opacity, 0);
    }

    /// <summary>Whether the other pose shows the same sprites in the same colours, each close to where it is in this one.</summary>
    /// <param name="toDevice">From the rig's pixels of art to the device.</param>
    public bool LooksLike(Pose other, in Matrix3x2 toDevice)
    {
        for (var bone = 0; bone < _sprites.Length; bone++)
        {
            var sprite = SpriteOf(bone);
            if (sprite != other.SpriteOf(bone))
                return false;

            if (sprite == null)
                continue;

            if (Color32.From(TintOf(bone)) != Color32.From(other.TintOf(bone)))
                return false;

            for (var copy = 0; copy < data.Bones[bone].Copies; copy++)
            {
                if (!SubPixel.AreNear(sprite.Rect, PlacementOf(bone, copy), other.PlacementOf(bone, copy), toDevice))
                    return false;
            }
        }

        return true;
    }

    private float Get(int bone, ClipProperty property) => _values[bone * Stride + (int)property];

    private void Apply(float[] values, Clip clip, float time, bool isAmbient)
    {
        var bones = data.BonesOf(clip);
        for (var i = 0; i < bones.Length; i++)
        {
            var curve = clip.Curves[i];
            if (!curve.TrySample(clip, time, out var keyed))
                continue;

            ref var value = ref values[bones[i] * Stride + (int)curve.Property];
            if (curve.Property == ClipProperty.Sprite && value == RestSprite && values == _values)
                _sprites[bones[i]] = clip.Sprites[(int)keyed];

            value = curve.Property switch
            {
                ClipProperty.X or ClipProperty.Y or ClipProperty.Rotation => value + keyed,
                ClipProperty.ScaleX or ClipProperty.ScaleY => value * keyed,
                _ => isAmbient ? value * keyed : keyed,
            };
        }
    }
}
