namespace Velmora.Services;

/// <summary>Routines that wait for a clip. The caller starts them on a component of its own.</summary>
public static class AnimationExtensions
{
    /// <summary>Calls back once the player has stopped; in the next frame at the earliest.</summary>
    public static IEnumerator WhilePlaying(this ClipPlayer animation, Action? callback)
    {
        yield return Wait.Until(() => !animation.IsPlaying);
        callback.SafeRaise();
    }

    /// <summary>Plays a clip in real time, even while the game is paused, and calls back in the frame after its end.</summary>
    public static IEnumerator PlaySkipTimeScale(this ClipPlayer animation, Clip clip, Action? onComplete)
    {
        var wasUnscaled = animation.UseUnscaledTime;
        animation.UseUnscaledTime = true;
        animation.Play(clip);
        yield return animation.WhilePlaying(() => animation.UseUnscaledTime = wasUnscaled);
        onComplete.SafeRaise();
    }
}
