/*
 * Tells two kinds of music apart, with explicitly numbered values.
 */
namespace Velmora.SoundManager;

public enum MusicType
{
    Regular = 0,
    Ambient = 1,
}
