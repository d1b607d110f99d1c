namespace Gridwalker.Harness;

/// <summary>Finds what would make a clip unfit to ship.</summary>
public static class SoundCheck
{
    private const float SilentBelow = -30;
    private const float ClippedAbove = -0.5f;

    /// <summary>The frames on either side of a join that show how rough the sound is there anyway.</summary>
    private const int JoinNeighbours = 64;

    /// <summary>A step of about -60 dBFS, which nobody hears.</summary>
    private const int InaudibleStep = 32;

    /// <summary>In dBFS.</summary>
    public static float Peak(ReadOnlySpan<short> samples)
    {
        var loudest = 0;
        foreach (int sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));

        return 20 * MathF.Log10((float)loudest / short.MaxValue);
    }

    /// <summary>A line for each fault, naming its clip.</summary>
    public static IEnumerable<string> Faults(IReadOnlyList<AudioClip> clips)
    {
        // Music that nothing plays is made anew for every reader of its samples.
        var made = clips.Select(clip => clip.Samples.ToArray()).ToList();
        foreach (var (index, clip) in clips.Index())
        {
            var peak = Peak(made[index]);
            if (peak < SilentBelow)
                yield return $"{clip.Name} is silent";
            if (peak > ClippedAbove)
                yield return $"{clip.Name} is clipped";
            if (Clicks(made[index]))
                yield return $"{clip.Name} clicks where its end meets its start";
            if (made.Take(index).Index().FirstOrDefault(other => other.Item.AsSpan().SequenceEqual(made[index])) is { Item: not null } original)
                yield return $"{clip.Name} is a copy of {clips[original.Index].Name}";
        }
    }

    /// <summary>Whether the wave bends much more sharply where it wraps round than anywhere near.</summary>
    public static bool Clicks(ReadOnlySpan<short> stereo)
    {
        short[] join = [.. stereo[^(2 * JoinNeighbours)..], .. stereo[..(2 * JoinNeighbours)]];
        int atJoin = 0, nearby = 0;
        for (var i = 4; i < join.Length; i++)
        {
            var bend = Math.Abs(join[i] - 2 * join[i - 2] + join[i - 4]);
            if (i / 2 is JoinNeighbours or JoinNeighbours + 1)
                atJoin = Math.Max(atJoin, bend);
            else
                nearby = Math.Max(nearby, bend);
        }

        return atJoin > 1.5f * nearby + InaudibleStep;
    }
}
