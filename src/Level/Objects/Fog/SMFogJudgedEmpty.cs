/*
 * Reports the emptied tile open 0.45 seconds into the animation, before the exit hook destroys the
 * fog.
 */
namespace CoreGame;

public sealed class SMFogJudgedEmpty : ActorHook<GameLevelObjectFog>
{
    public float AwaitTime { get; init; } = 0.45f;

    protected override void Entered(GameLevelObjectFog fog) => fog.InvokeAfter(AwaitTime, fog.SMJudgeEmpty);
}
