/*
 * Starts the boss's speech and ready countdown when his entrance state ends.
 */
namespace CoreGame;

public sealed class SMMFBInExitEvent : ActorHook<BossMistyForest>
{
    protected override void Left(BossMistyForest boss) => boss.SMInFinishEvent();
}
