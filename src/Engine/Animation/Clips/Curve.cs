namespace Velmora.Engine;

/// <summary>One number of one target over time. The keys are in the order of their times.</summary>
internal sealed record Curve(ClipTarget Target, ClipProperty Property, Keyframe<float>[] Keys, Action<float>? Setter = null)
{
    /// <summary>False before the first key of a sprite or a visibility, which only holds from that key on.</summary>
    public bool TrySample(Clip clip, float time, out float value)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;

        var (first, last) = (Keys[0], Keys[^1]);
        if (next > 0 && next < Keys.Length)
            value = Between(Keys[next - 1], Keys[next], time);
        else if (!clip.IsLooping)
            value = next == 0 ? first.Value : last.Value;
        else
            value = Between(last, first with { Time = first.Time + clip.Length }, next == 0 ? time + clip.Length : time);

        return next > 0 || clip.IsLooping || Property is not (ClipProperty.Sprite or ClipProperty.Visible);
    }

    private static float Between(in Keyframe<float> from, in Keyframe<float> to, float time) =>
        to.Ease is { } ease && to.Time > from.Time
            ? float.Lerp(from.Value, to.Value, ease.Apply((time - from.Time) / (to.Time - from.Time)))
            : from.Value;
}
