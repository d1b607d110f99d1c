/*
 * Stops the music and destroys the boss when his exit state ends.
 */
namespace CoreGame;

public sealed class SMMFBOutExitEvent : ActorHook<BossMistyForest>
{
    protected override void Left(BossMistyForest boss) => boss.SMOutFinishEvent();
}
