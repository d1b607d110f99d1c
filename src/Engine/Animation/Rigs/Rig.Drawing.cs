namespace Velmora.Engine;

public sealed partial class Rig
{
    private Pose? _shown;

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
    /// The pose last drawn while the present one looks like it (<see cref="SubPixel"/>), else the present one; exactly the
    /// present one once it has come to rest. A pose is judged once, so that drawing it again in the same frame does what
    /// tracing wrote down.
    /// </summary>
    private Pose ShownPose(in Matrix3x2 toDevice)
    {
        var pose = CurrentPose;
        // Judged again in the frame that judged it, the choice stands; in a later frame, the pose has come to rest.
        var isJudged = _judgedRevision == _poseRevision;
        if (_shown == null
            || (isJudged ? _judgedFrame != Time.Frame && _copiedRevision != _poseRevision : !_shown.LooksLike(pose, toDevice)))
        {
            _shown ??= new Pose(Data);
            _shown.CopyFrom(pose);
            _copiedRevision = _poseRevision;
        }

        (_judgedFrame, _judgedRevision) = (Time.Frame, _poseRevision);
        return _shown;
    }
}
