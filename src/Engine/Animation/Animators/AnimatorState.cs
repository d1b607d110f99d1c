namespace Velmora.Engine;

/// <param name="Clip">Null keeps the pose of the state before.</param>
/// <param name="Transitions">Its own, followed by those that lead from any state.</param>
/// <param name="ExitTime">The share of the animation at which <paramref name="Next"/> is entered.</param>
internal sealed record AnimatorState(
    string Name, Clip? Clip, float Speed, string? SpeedParameter, float Fade, Transition[] Transitions, string? Next, float ExitTime);
