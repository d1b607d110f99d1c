namespace Velmora.SoundManager;

public enum BlendType
{
    /// <summary>The new clip starts at once, while the old one fades out.</summary>
    Crossfade = 0,

    /// <summary>The new clip starts when the old one has faded out.</summary>
    Fade = 1,
}
