namespace Velmora.Engine;

/// <summary>
/// Sheds copies of a sprite, in the world or on a canvas; lengths are pixels in both. A particle is only a moment of birth and
/// a number: its flight is worked out when it is drawn, and it never draws on <see cref="Chance"/>.
/// </summary>
public sealed class ParticleEmitter(string spritePath) : Renderer
{
    private static uint _bornSoFar;

    private readonly Queue<(double Birth, uint Seed, Vector2 Origin)> _particles = [];
    private double _clock;
    private float _owed;

    public Sprite? Sprite { get; set; } = Sprite.Load(spritePath);

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles shed at once whenever the emitter is enabled.</summary>
    public int Burst { get; set; }

    /// <summary>Starts as if it had been running for a while.</summary>
    public bool Prewarm { get; set; }

    /// <summary>When false no more are shed; those under way fly on.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>Particles stay behind when the emitter moves, as a trail.</summary>
    public bool LeavesTrail { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>The size of the box, around the emitter, in which they are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along its direction a particle starts: a ring, for a full circle of directions.</summary>
    public Spread Radius { get; set; }

    public Spread Lifetime { get; set; } = 1f;

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = (0f, 360f);

    public Spread Speed { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How far a particle weaves to either side of its course.</summary>
    public float Wander { get; set; }

    public Spread Scale { get; set; } = 1f;

    /// <summary>The share of its scale that a particle has at the end of its life.</summary>
    public float EndScale { get; set; } = 1f;

    /// <summary>Degrees a second. Particles that spin start at any angle.</summary>
    public Spread Spin { get; set; }

    /// <summary>The share of its life in which a particle appears.</summary>
    public float FadeIn { get; set; } = 0.15f;

    public float FadeOut { get; set; } = 0.4f;

    public int Count => _particles.Count;

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Shed(age: 0f);
    }

    protected override void OnEnable()
    {
        for (var left = Prewarm ? (int)(Rate * Lifetime.Max) : 0; left > 0; left--)
            Shed(left / Rate);

        Emit(Burst);
    }

    protected override void OnDisable() => _particles.Clear();

    protected override void OnAnimate()
    {
        var seconds = UseUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        _clock += seconds;
        while (_particles.TryPeek(out var oldest) && _clock - oldest.Birth >= Lifetime.Max)
            _particles.Dequeue();

        for (_owed += IsEmitting ? Rate * seconds : 0f; _owed >= 1f; _owed--)
            Shed(age: 0f);
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite == null)
            return;

        var toObject = Matrix3x2.CreateScale(context.IsOnCanvas ? 1f : 1f / Screen.PixelsPerUnit);
        foreach (var (birth, seed, origin) in _particles)
        {
            var dice = seed;
            var age = (float)(_clock - birth);
            var life = age / Lifetime.At(Roll(ref dice));
            if (life >= 1f)
                continue;

            var placement = PlacementAt(age, life, ref dice) * toObject;
            placement.Translation += LeavesTrail ? Object.ToLocal(origin) : Vector2.Zero;
            var opacity = MathF.Min(life < FadeIn ? life / FadeIn : 1f, 1f - life < FadeOut ? (1f - life) / FadeOut : 1f);
            context.DrawSprite(Sprite, placement, Color.White.WithAlpha(opacity));
        }
    }

    /// <summary>The next of the numbers from 0 to 1 that a seed always gives.</summary>
    private static float Roll(ref uint dice)
    {
        dice = (dice ^ (dice >> 15)) * 0x2C1B3C6D + 0x9E3779B9;
        dice = (dice ^ (dice >> 13)) * 0x297A2D39;
        return (dice >> 8) / (float)(1 << 24);
    }

    private void Shed(float age) => _particles.Enqueue((_clock - age, ++_bornSoFar, LeavesTrail ? Object.Position : default));

    private Matrix3x2 PlacementAt(float age, float life, ref uint dice)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.At(Roll(ref dice))));
        var start = Area * new Vector2(Roll(ref dice) - 0.5f, Roll(ref dice) - 0.5f);
        var flight = new Vector2(cos, sin) * (Radius.At(Roll(ref dice)) + Speed.At(Roll(ref dice)) * age) + Gravity * (age * age / 2f);
        var weave = new Vector2(-sin, cos) * Wander * MathF.Sin(age * (1f + Roll(ref dice)) + Roll(ref dice) * MathF.Tau);
        var degrees = Spin == default ? 0f : Roll(ref dice) * 360f + Spin.At(Roll(ref dice)) * age;
        return Matrix3x2.CreateScale(Scale.At(Roll(ref dice)) * float.Lerp(1f, EndScale, life))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateTranslation(start + flight + weave);
    }
}
