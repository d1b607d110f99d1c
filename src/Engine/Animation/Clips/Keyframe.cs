namespace Velmora.Engine;

/// <summary>A value at a time, written <c>(0.3f, 1f)</c> or <c>(0.3f, 1f, Ease.OutBack)</c>.</summary>
/// <param name="Ease">Shapes the way to this key; without one the earlier value is held and then jumps.</param>
public readonly record struct Keyframe<T>(float Time, T Value, Ease? Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
