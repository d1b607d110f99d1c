namespace Velmora.Engine;

/// <summary>Named parameters that change how a renderer's picture is drawn. A new material changes nothing.</summary>
public sealed class Material
{
    /// <summary>From 0, in colour, to 1, grey.</summary>
    public const string GrayscaleAmount = "_GrayscaleAmount";

    /// <summary>A colour that multiplies the picture.</summary>
    public const string Tint = "_Color";

    /// <summary>From 0, the cold and dim look of something locked, to 1, the picture as it is.</summary>
    public const string Blend = "_Blend";

    /// <summary>How far the picture is flooded with <see cref="FillColor"/>.</summary>
    public const string FillPhase = "_FillPhase";

    public const string FillColor = "_FillColor";

    /// <summary>How strongly the picture drifts, across (x) and upwards (y), as <see cref="Clock"/> advances.</summary>
    public const string Drift = "_LerpV2";

    /// <summary>The drift's reach at full strength, in the object's own units.</summary>
    public const string DriftReach = "_DriftReach";

    /// <summary>At 1 the picture also fades in with the drift's strength.</summary>
    public const string Reveal = "_Reveal";

    public const string Clock = "_time";

    /// <summary>How far the picture leans in the wind about its origin, as a share of its height.</summary>
    public const string Sway = "_Sway";

    /// <summary>How fast a swaying picture leans.</summary>
    public const string FrequencyX = "_FrequencyX";

    /// <summary>How fast a swaying picture stretches.</summary>
    public const string FrequencyY = "_FrequencyY";

    /// <summary>How often a sprite repeats across (x) and down (y); zero for no tiling.</summary>
    public const string MainTex = "_MainTex";

    private static readonly (string Name, Vector4 Value)[] Defaults =
    [
        (GrayscaleAmount, default), (Tint, Vector4.One), (Blend, Vector4.UnitX), (FillPhase, default), (FillColor, Vector4.One),
        (Drift, default), (DriftReach, new Vector4(12f, 0, 0, 0)), (Reveal, default), (Clock, default), (Sway, default),
        (FrequencyX, Vector4.UnitX), (FrequencyY, Vector4.UnitX), (MainTex, default),
    ];

    private readonly Vector4[] _values = Array.ConvertAll(Defaults, parameter => parameter.Value);

    public Vector2? Tiling => GetVector(MainTex) is { X: > 0, Y: > 0 } repeats ? new Vector2(repeats.X, repeats.Y) : null;

    public Material Copy()
    {
        var copy = new Material();
        _values.CopyTo(copy._values, 0);
        return copy;
    }

    public Vector4 GetVector(string name) => _values[IndexOf(name)];

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Material SetVector(string name, Vector4 value)
    {
        _values[IndexOf(name)] = value;
        return this;
    }

    public Material SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Material SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public Material SetTiling(Vector2 repeats) => SetVector(MainTex, new Vector4(repeats, 0, 0));

    /// <summary>The share of its opacity that the picture keeps.</summary>
    internal float Opacity => GetColor(Tint).A * float.Lerp(1f, GetVector(Drift).Y, GetFloat(Reveal));

    /// <summary>The drift and the sway at this moment, in the object's own space.</summary>
    internal Matrix3x2 Motion()
    {
        var motion = Matrix3x2.Identity;
        if (GetFloat(Sway) is var sway and not 0f)
        {
            motion.M21 = sway * (float)Math.Sin(Time.Elapsed * GetFloat(FrequencyX));
            motion.M22 += sway / 3f * (float)Math.Sin(Time.Elapsed * GetFloat(FrequencyY));
        }

        if (GetVector(Drift) is var drift && drift != default)
        {
            var time = GetFloat(Clock);
            motion.Translation = new Vector2(drift.X * MathF.Sin(time * 0.7f), drift.Y * MathF.Sin(time * 1.1f) / 2f) * GetFloat(DriftReach);
        }

        return motion;
    }

    private static int IndexOf(string name)
    {
        for (var i = 0; i < Defaults.Length; i++)
        {
            if (Defaults[i].Name == name)
                return i;
        }

        throw new ArgumentException($"A material has no parameter '{name}'.", nameof(name));
    }
}
