namespace Velmora.Engine;

/// <summary>
/// A sound from <c>content/sounds</c>. Loading reads only the score; the samples are made when a device needs them. An effect's
/// are kept from then on; music is megabytes a piece, so its samples go once nothing plays it and another piece has ended since,
/// and are made again when it plays. They are kept off the collected heap and given back as they go.
/// </summary>
public sealed class AudioClip
{
    private const string Folder = "sounds";
    private const string Extension = ".score";

    /// <summary>A longer clip is music, which fades in anyway and can wait for its samples.</summary>
    private const float LongestEffectSeconds = 20;

    private static readonly Dictionary<string, AudioClip> Loaded = [];
    private static readonly Lock Kept = new();
    private static AudioClip? _lastEnded;

    // The device's thread reads the samples and ends playbacks while the game's thread starts them: a short lock for that,
    // and another that only those who wait for the synthesiser take.
    private readonly Lock _gate = new();
    private readonly Lock _making = new();
    private NativeBuffer<short>? _samples;
    private bool _requested;
    private int _playbacks;

    internal AudioClip(string name, Score score)
    {
        Name = name;
        Score = score;
    }

    /// <summary>The name of every shipped clip.</summary>
    public static IReadOnlyList<string> Names => Content.List(Folder, Extension);

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => Score.Length;

    /// <summary>
    /// Interleaved stereo at <see cref="AudioOutput.SampleRate"/>. The first reader waits for the synthesiser; music that nothing
    /// plays is made again for every reader. A reader of music is given a copy, since what is kept of it may go while it reads.
    /// </summary>
    public ReadOnlySpan<short> Samples
    {
        get
        {
            while (true)
            {
                var (made, isKept) = Made();
                if (!isKept)
                {
                    using (made)
                        return made.Span.ToArray();
                }

                if (!IsMusic)
                    return made.Span;

                lock (_gate)
                {
                    if (_samples == made)
                        return made.Span.ToArray();
                }
            }
        }
    }

    internal Score Score { get; }

    internal bool IsReady => Ready != null;

    /// <summary>
    /// The samples, or null while they are not made: for the device, which cannot wait. They stay while a playback of the clip
    /// has begun and not ended.
    /// </summary>
    internal NativeBuffer<short>? Ready => Volatile.Read(ref _samples);

    internal bool IsMusic => Length > LongestEffectSeconds;

    /// <summary>The one clip of this name.</summary>
    /// <exception cref="ContentException">Its score is missing or broken.</exception>
    public static AudioClip Load(string name)
    {
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(name, out var clip))
            {
                var path = $"{Folder}/{name}{Extension}";
                Loaded[name] = clip = new AudioClip(name, ScoreParser.Parse(Content.ReadText(path), path));
            }

            return clip;
        }
    }

    /// <summary>Has a worker make the samples.</summary>
    internal void Prepare()
    {
        lock (_gate)
        {
            if (_samples != null || _requested)
                return;

            _requested = true;
        }

        Task.Run(() =>
        {
            var (made, isKept) = Made();
            if (!isKept)
                made.Dispose();
        });
    }

    /// <summary>A playback of this clip has been made.</summary>
    internal void Began()
    {
        lock (_gate)
            _playbacks++;
    }

    /// <summary>A playback of this clip is over. Called on the device's thread.</summary>
    internal void Ended()
    {
        lock (_gate)
        {
            if (--_playbacks > 0 || !IsMusic)
                return;
        }

        // The piece that ended last is kept as well, so that going to and fro between two scenes makes neither again.
        AudioClip? before;
        lock (Kept)
            (before, _lastEnded) = (_lastEnded, this);

        if (before != this)
            before?.LetGo();
    }

    private void LetGo()
    {
        lock (_gate)
        {
            if (_playbacks == 0)
            {
                _samples?.Dispose();
                (_samples, _requested) = (null, false);
            }
        }
    }

    /// <summary>The samples, and whether the clip keeps them; the caller disposes of those it does not.</summary>
    private (NativeBuffer<short> Samples, bool IsKept) Made()
    {
        if (Ready is { } made)
            return (made, true);

        lock (_making)
        {
            if (Ready is { } meanwhile)
                return (meanwhile, true);

            // Music that stopped while it was being made is not kept, or nothing would let it go.
            var rendered = Synthesiser.Render(Score);
            lock (_gate)
            {
                if (_playbacks > 0 || !IsMusic || Volatile.Read(ref _lastEnded) == this)
                {
                    _samples = rendered;
                    return (rendered, true);
                }
            }

            return (rendered, false);
        }
    }
}
