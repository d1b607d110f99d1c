namespace Velmora.Engine;

/// <summary>A room: eight delay lines that feed one another and lose their highs on each trip, behind a few diffusers.</summary>
internal sealed class Reverb
{
    private const float Clarity = 0.6f;
    private const float Diffusion = 0.6f;

    /// <summary>Keeps a dying tail out of the denormal range, where arithmetic is very slow.</summary>
    private const float Floor = 1e-15f;

    // Prime lengths, so that echoes do not pile up on one another.
    private readonly float[][] _lines = [.. new[] { 809, 983, 1181, 1399, 1627, 1867, 2129, 2411 }.Select(n => new float[n])];
    private readonly float[][] _diffusers = [.. new[] { 113, 199, 337 }.Select(n => new float[n])];
    private readonly float[] _feedback;
    private readonly float[] _echoes;
    private int _frame;

    public Reverb(float decay)
    {
        _feedback = [.. _lines.Select(line => Signal.Fade(decay, Signal.Seconds(line.Length)))];
        _echoes = new float[_lines.Length];
    }

    public (float Left, float Right) Next(float input)
    {
        input += Floor;
        foreach (var diffuser in _diffusers)
        {
            ref var slot = ref diffuser[_frame % diffuser.Length];
            var fed = input + Diffusion * slot;
            input = slot - Diffusion * fed;
            slot = fed;
        }

        var echoes = _echoes;
        var sum = 0f;
        for (var i = 0; i < echoes.Length; i++)
        {
            echoes[i] += Clarity * (_lines[i][_frame % _lines[i].Length] * _feedback[i] - echoes[i]);
            sum += echoes[i];
        }

        // Reflecting about the mean spreads each echo over all lines without gaining energy.
        var reflection = sum * 2 / echoes.Length;
        for (var i = 0; i < echoes.Length; i++)
            _lines[i][_frame % _lines[i].Length] = input + echoes[(i + 3) % echoes.Length] - reflection;

        _frame++;
        return (0.4f * (echoes[0] - echoes[2] + echoes[5] - echoes[7]), 0.4f * (echoes[1] - echoes[3] + echoes[4] - echoes[6]));
    }
}
