namespace Velmora.Engine;

/// <summary>Sums playbacks into one signal that never passes full scale. Any thread may add while another mixes.</summary>
internal sealed class MixBus
{
    private const float Ceiling = 0.95f;
    private const float RecoverySeconds = 0.2f;
    private const float Recovery = 1 / (RecoverySeconds * Signal.Rate);

    private readonly List<Playback> _playbacks = [];
    private float _limit = 1;

    public void Add(Playback playback)
    {
        lock (_playbacks)
            _playbacks.Add(playback);
    }

    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (_playbacks)
        {
            for (var i = _playbacks.Count - 1; i >= 0; i--)
            {
                if (!_playbacks[i].MixInto(stereo))
                {
                    _playbacks[i].End();
                    _playbacks.RemoveAt(i);
                }
            }
        }

        Limit(stereo);
    }

    /// <summary>A pile of sounds is turned down and slowly let back up, which is far gentler than cutting its peaks off.</summary>
    private void Limit(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            _limit = Math.Min(_limit + (1 - _limit) * Recovery, Ceiling / Math.Max(peak, Ceiling));
            stereo[i] *= _limit;
            stereo[i + 1] *= _limit;
        }
    }
}
