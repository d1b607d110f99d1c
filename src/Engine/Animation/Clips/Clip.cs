namespace Velmora.Engine;

/// <summary>
/// Keyframes and events over a length of time: an animation of a rig, or one of the interface, built like
/// <c>new Clip("Show", 0.4f).Scale(panel, (0f, 0.8f), (0.4f, 1f, Ease.OutBack)).Alpha("", (0f, 0f), (0.2f, 1f))</c>.
/// </summary>
/// <param name="loop">The last key of each curve runs on into its first, and a player repeats the clip.</param>
public sealed class Clip(string name, float length, bool loop = false)
{
    public string Name { get; } = name;

    public float Length { get; } = length > 0f ? length : throw new ArgumentOutOfRangeException(nameof(length));

    public bool IsLooping { get; } = loop;

    internal List<Curve> Curves { get; } = [];

    internal List<ClipEvent> Events { get; } = [];

    /// <summary>A sprite curve's values are places in this list.</summary>
    internal List<Sprite?> Sprites { get; } = [];

    /// <summary>Moves the target sideways from where it stood when a clip first moved it.</summary>
    public Clip OffsetX(ClipTarget target, params Keyframe<float>[] keys) => With(target, ClipProperty.X, keys);

    /// <summary>Moves the target upwards from where it stood when a clip first moved it.</summary>
    public Clip OffsetY(ClipTarget target, params Keyframe<float>[] keys) => With(target, ClipProperty.Y, keys);

    public Clip AnchoredX(ClipTarget target, params Keyframe<float>[] keys) => With(target, ClipProperty.AnchoredX, keys);

    public Clip AnchoredY(ClipTarget target, params Keyframe<float>[] keys) => With(target, ClipProperty.AnchoredY, keys);

    /// <summary>Degrees, anticlockwise.</summary>
    public Clip Rotation(ClipTarget target, params Keyframe<float>[] keys) => With(target, ClipProperty.Rotation, keys);

    public Clip Scale(ClipTarget target, params Keyframe<float>[] keys) => ScaleX(target, keys).ScaleY(target, keys);

    public Clip ScaleX(ClipTarget target, params Keyframe<float>[] keys) => With(target, ClipProperty.ScaleX, keys);

    public Clip ScaleY(ClipTarget target, params Keyframe<float>[] keys) => With(target, ClipProperty.ScaleY, keys);

    public Clip Width(ClipTarget target, params Keyframe<float>[] keys) => With(target, ClipProperty.Width, keys);

    public Clip Height(ClipTarget target, params Keyframe<float>[] keys) => With(target, ClipProperty.Height, keys);

    /// <summary>Fades the target with everything below it, through a <see cref="CanvasGroup"/> that is added if need be.</summary>
    public Clip Alpha(ClipTarget target, params Keyframe<float>[] keys) => With(target, ClipProperty.Alpha, keys);

    /// <summary>The colour of the target's own renderer.</summary>
    public Clip Color(ClipTarget target, params Keyframe<Color>[] keys) =>
        With(target, ClipProperty.Red, keys, color => color.R)
            .With(target, ClipProperty.Green, keys, color => color.G)
            .With(target, ClipProperty.Blue, keys, color => color.B)
            .With(target, ClipProperty.ColorAlpha, keys, color => color.A);

    /// <summary>Switches the target on and off.</summary>
    public Clip Visible(ClipTarget target, params Keyframe<bool>[] keys) =>
        With(target, ClipProperty.Visible, keys, visible => visible ? 1f : 0f);

    /// <summary>Swaps the sprite of the target's <see cref="ISpriteHolder"/>.</summary>
    public Clip Sprite(ClipTarget target, params Keyframe<Sprite?>[] keys) => With(target, ClipProperty.Sprite, keys, sprite =>
    {
        Sprites.Add(sprite);
        return Sprites.Count - 1;
    });

    /// <summary>Drives any other number, such as a material's.</summary>
    public Clip Value(Action<float> setter, params Keyframe<float>[] keys) => With("", ClipProperty.Custom, keys, value => value, setter);

    public Clip Event(float time, Action action) => With(new ClipEvent(time, action.Method.Name, action));

    /// <summary>An event that whatever plays the clip raises by name.</summary>
    public Clip Event(float time, string eventName) => With(new ClipEvent(time, eventName));

    public override string ToString() => Name;

    internal Clip With(ClipTarget target, ClipProperty property, Keyframe<float>[] keys) => With(target, property, keys, value => value);

    /// <summary>Adds a curve, in place of an earlier one for the same number.</summary>
    internal Clip With<T>(ClipTarget target, ClipProperty property, Keyframe<T>[] keys, Func<T, float> number, Action<float>? setter = null)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new ArgumentException($"The keys of {target.Name}.{property} in '{Name}' are missing or out of order.");

        var jumps = property is ClipProperty.Sprite or ClipProperty.Visible;
        var numbers = Array.ConvertAll(keys, key => new Keyframe<float>(key.Time, number(key.Value), jumps ? null : key.Ease));
        Curves.RemoveAll(curve => curve.Target == target && curve.Property == property && setter == null);
        Curves.Add(new Curve(target, property, numbers, setter));
        return this;
    }

    private Clip With(ClipEvent clipEvent)
    {
        Events.Insert(Events.FindLastIndex(earlier => earlier.Time <= clipEvent.Time) + 1, clipEvent);
        return this;
    }
}
