namespace CoreGame;

/// <summary>A rig played once over the board, at a fixed lift over whatever stands at its height, and then put away until it is wanted again.</summary>
public sealed class PassingEffect : SortingStatic
{
    private const float Lifetime = 1f;
    private const int LiftSpread = 10;

    private readonly Rig _rig;
    private readonly Stack<PassingEffect> _spares;

    private PassingEffect(Rig rig, Stack<PassingEffect> spares) : base(rig) => (_rig, _spares, ApplyInAwake) = (rig, spares, false);

    /// <summary>One of the spares, else a new one, playing from the start at that place in the scene.</summary>
    /// <param name="degrees">Its turn, anticlockwise.</param>
    public static PassingEffect Play(Scene scene, Stack<PassingEffect> spares, string rig, int offset, Vector2 position, float scale, float degrees)
    {
        var effect = spares.TryPop(out var spare) ? spare : Spare(scene, spares, rig);
        effect.PermanentOffset = offset + Chance.Range(-LiftSpread, LiftSpread);
        effect.Object.At(position.X, position.Y).Scaled(scale).Rotated(degrees);
        effect._rig.Restart();
        effect.Object.SetActive(true);
        effect.InvokeAfter(Lifetime, effect.PutAway);
        effect.SetupSorting(0);
        return effect;
    }

    /// <summary>A new one, out of sight, that goes among the spares once it has played.</summary>
    public static PassingEffect Spare(Scene scene, Stack<PassingEffect> spares, string rig) =>
        scene.Add(new PassingEffect(new Rig(rig), spares).Hidden());

    /// <summary>Where it would be played at that scale, its rig's art made ready.</summary>
    public void PrepareArt(float scale)
    {
        Object.Scaled(scale);
        _rig.Prepare();
    }

    private void PutAway()
    {
        Object.SetActive(false);
        _spares.Push(this);
    }
}
