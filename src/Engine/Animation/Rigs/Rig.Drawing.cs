namespace Velmora.Engine;

public sealed partial class Rig
{
    // As often as frames come, so that no size that a frame could show is missed.
    private const float PreparedSamplesPerSecond = 60f;
    private const int MostPreparedSamples = 600;

    private HashSet<(Sprite Sprite, float Scale)>? _prepared;
    private float _preparedAt;

    // The present pose when the shown one was last chosen, and in which frame; the pose that it was last copied from.
    private int _judgedRevision = -1;
    private int _judgedFrame = -1;
    private int _copiedRevision = -1;

    protected internal override void Draw(DrawContext context)
    {
        // Shown and told to make its entrance in one frame: the state before the entrance must not flash up.
        if (Animator is { IsWaitingToBegin: true })
            return;

        var toObject = Matrix3x2.CreateScale(context.IsOnCanvas ? 1f : 1f / Screen.PixelsPerUnit);
        var pose = ShownPose(toObject * context.ToDevice);
        context.Atlas = Data.Atlas;
        try
        {
            for (var bone = 0; bone < Data.Bones.Length; bone++)
            {
                for (var copy = 0; copy < Data.Bones[bone].Copies && pose.SpriteOf(bone) is { } sprite; copy++)
                    context.DrawSprite(sprite, pose.PlacementOf(bone, copy) * toObject, pose.TintOf(bone));
            }
        }
        finally
        {
            context.Atlas = null;
        }
    }

    /// <summary>
    /// Has workers make the bitmap of every sprite that any of its animations shows, at the size that drawing it where it lies now
    /// will ask for: for a rig that is to come out later, whose parts would otherwise be made in the frame that first shows them.
    /// Bitmaps that nothing draws are let go after a while, so a rig that waits long is prepared again now and then.
    /// </summary>
    public void Prepare()
    {
        if (!SpriteRasters.WorksAhead)
            return;

        // Neither where it lies nor how it is turned changes the size of any of its sprites.
        var toScreen = Matrix3x2.CreateScale(UnitsPerPixel) * Object.WorldMatrix * (Object.GetInParents<Canvas>()?.View ?? Camera.MainView);
        var size = DrawContext.ScaleOf(toScreen);
        if (_prepared == null || _preparedAt != size)
            (_prepared, _preparedAt) = (SizesShown(toScreen), size);

        foreach (var (sprite, scale) in _prepared)
            sprite.Rasters.PrepareOnScreen(scale);
    }

    /// <summary>Each sprite that its animations show, at each size on the screen that it is shown at.</summary>
    private HashSet<(Sprite Sprite, float Scale)> SizesShown(in Matrix3x2 toScreen)
    {
        HashSet<(Sprite, float)> sizes = [];
        var pose = new Pose(Data);
        AddSizesShown(sizes, pose, null, 0f, toScreen);
        foreach (var clip in Data.Animations.Values)
        {
            // A sprite may show, or swell past a size, for a moment only.
            var samples = Math.Min(MostPreparedSamples, (int)MathF.Ceiling(clip.Length * PreparedSamplesPerSecond));
            for (var i = 0; i <= samples; i++)
                AddSizesShown(sizes, pose, clip, clip.Length * i / samples, toScreen);
        }

        return sizes;
    }

    private void AddSizesShown(HashSet<(Sprite, float)> sizes, Pose pose, Clip? clip, float time, in Matrix3x2 toScreen)
    {
        pose.Begin(clip, time);
        if (Data.Ambient != null)
            pose.AddAmbient(Data.Ambient, time % Data.Ambient.Length);

        pose.Finish(Object.Rotation);
        for (var bone = 0; bone < Data.Bones.Length; bone++)
        {
            for (var copy = 0; copy < Data.Bones[bone].Copies && pose.SpriteOf(bone) is { } sprite; copy++)
                sizes.Add((sprite, DrawContext.ScaleOf(pose.PlacementOf(bone, copy) * toScreen)));
        }
    }

    /// <summary>
    /// The pose last drawn while the present one looks like it (<see cref="SubPixel"/>), else the present one; exactly the
    /// present one once it has come to rest. A pose is judged once, so that drawing it again in the same frame does what
    /// tracing wrote down.
    /// </summary>
    private Pose ShownPose(in Matrix3x2 toDevice)
    {
        var pose = CurrentPose;
        // Judged again in the frame that judged it, the choice stands; in a later frame, the pose has come to rest.
        var isJudged = _judgedRevision == _poseRevision;
        if (_copiedRevision < 0
            || (isJudged ? _judgedFrame != Time.Frame && _copiedRevision != _poseRevision : !_shown.LooksLike(pose, toDevice)))
        {
            _shown.CopyFrom(pose);
            _copiedRevision = _poseRevision;
        }

        (_judgedFrame, _judgedRevision) = (Time.Frame, _poseRevision);
        return _shown;
    }
}
