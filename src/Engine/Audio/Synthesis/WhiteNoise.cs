namespace Velmora.Engine;

/// <summary>Noise apart from the game's chance: a clip is the same every time, and making it does not disturb a run.</summary>
internal struct WhiteNoise(int seed)
{
    private uint _state = (uint)seed * 2654435761u | 1;

    /// <summary>From -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state / (float)int.MaxValue;
    }
}
