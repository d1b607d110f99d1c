namespace CoreGame;

/// <summary>Makes the ground shake under the boss's steps.</summary>
public sealed class MFBAnimationEventReceiver : Component
{
    public MFBAnimationEventReceiver(Rig skeleton) => skeleton.Event += name =>
    {
        if (name == nameof(Step))
            Step();
    };

    public void Step()
    {
        LevelCamera.Shake();
        LevelHaptics.Pulse();
    }
}
