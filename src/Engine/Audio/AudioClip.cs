namespace Velmora.Engine;

/// <summary>A sound from <c>content/sounds</c>. Loading reads only the score; the samples are made when a device needs them.</summary>
public sealed class AudioClip
{
    private const string Folder = "sounds";
    private const string Extension = ".score";

    private static readonly Dictionary<string, AudioClip> Loaded = [];

    private readonly Lazy<short[]> _samples;
    private int _requested;

    internal AudioClip(string name, Score score)
    {
        Name = name;
        Score = score;
        _samples = new Lazy<short[]>(() => Synthesiser.Render(score));
    }

    /// <summary>The name of every shipped clip.</summary>
    public static IReadOnlyList<string> Names => Content.List(Folder, Extension);

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => Score.Length;

    /// <summary>Interleaved stereo at <see cref="AudioOutput.SampleRate"/>. The first reader waits for the synthesiser.</summary>
    public ReadOnlySpan<short> Samples => _samples.Value;

    internal Score Score { get; }

    internal bool IsReady => _samples.IsValueCreated;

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
        if (!IsReady && Interlocked.Exchange(ref _requested, 1) == 0)
            Task.Run(() => _samples.Value);
    }
}
