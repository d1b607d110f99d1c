namespace CoreGame;

/// <summary>The hero on the board. The rules decide; he carries out and shows.</summary>
public sealed partial class GameLevelMainHero : SortingDynamicBulk
{
    private const string PetTemplate = "Pets/PetGreen";
    private const float GreetingDelay = 1.5f;
    private const float LookThreshold = 0.01f;

    // His head, in cells from his feet.
    private static readonly Vector2 FaceCenter = new(0f, 0.32f);
    private static readonly Vector2 FaceSize = new(0.4f, 0.4f);

    // Narrow enough to stand beside his head, clear of his column, even in the board's middle.
    private const float BubbleWidth = 450f;

    // Where his words go when over his head they would hide a number: up from beside his hood first, from below him last.
    // In cells from the top of his hood.
    private static readonly SpeechBubble.Way[] BubbleWays =
    [
        new(new(-1f, 1f), new(-0.55f, -0.15f)), new(new(1f, 1f), new(0.3f, -0.15f)),
        new(new(-1f, -1f), new(-0.3f, -0.8f)), new(new(1f, -1f), new(0.3f, -0.8f)), new(-Vector2.UnitY, new(0f, -1.3f)),
    ];

    // Over the fog of his own row, whose even columns stand a little higher than the odd ones.
    private const int OverHisRow = 20;

    private readonly Rig _animationSkeleton;
    private readonly Animator _animator;
    private readonly SceneObject _petPosition1;
    private readonly SceneObject _petPosition2;
    private readonly SceneObject _spellPosition;
    private readonly SpeechBubble _textBubble;
    private readonly LoopingSound _moveSound;
    private Rig? _petSizes;
    private Action? _openFog;
    private Action? _deadActivated;

    public GameLevelMainHero()
    {
        Renderer = _animationSkeleton = Object.Add(new Rig("Hero"));
        Renders.Cached = true;
        PermanentOffset = OverHisRow;
        _animator = new Animator(_animationSkeleton)
            .AddHook("OpenFog", new SMMainHeroOpenFog())
            .AddHook("SpellOpenWave", new SMSpellOpenWaveActivated())
            .AddHook("Death1", new SMDieHero());
        _moveSound = Object.Attach(new LoopingSound());
        Object.Attach(new CircleCollider(0.25f));

        // The pet hovers over the number of the hero's own tile, which it tells anyway, and so hides no other.
        _petPosition1 = Object.Add(new SceneObject("PetPosition").At(-0.56f, 0.3f));

        // On his right the numbers stand nearer, so the pet floats higher there.
        _petPosition2 = Object.Add(new SceneObject("PetPositionRight").At(0.5f, 0.62f));
        _spellPosition = _animationSkeleton.Object.Add(new SceneObject("SpellPosition"));
        _textBubble = Object.Add(new SpeechBubble(Vector2.UnitY, width: BubbleWidth, BubbleWays).At(0f, 0.95f));

        // The pivot is turned to face away from the drag, so the arrow lies along its negative x.
        var arrow = new SpriteRenderer("Level/JudgeArrow") { SortingOrder = DrawOrder.AimArrow }
            .At(-0.22f, 0f).Scaled(0.8f).Rotated(90f);
        ArrowTransform = Object.Add(new SceneObject("Arrow").With(arrow).Hidden());
        Object.SetActive(false);
    }

    /// <summary>The arrow with which a judgement is aimed.</summary>
    public SceneObject ArrowTransform { get; }

    /// <summary>His size on this board: the width of a cell.</summary>
    public float XSize => Object.LocalScale.X;

    /// <summary>His head, in the world.</summary>
    public Rect FaceBounds => Rect.Around(Object.Position + FaceCenter * XSize, FaceSize * XSize);

    /// <summary>None until it has been spawned or has joined.</summary>
    public PetGreen? Pet { get; private set; }

    /// <summary>Has his rig's art, and that of the pet who joins him, made at the size that they are shown at, before he comes out.</summary>
    public void PrepareArt()
    {
        _animationSkeleton.Prepare();

        // The pet stands beside him at his scale; a rig of it that is never shown tells the sizes of its art.
        if (Pet == null)
            (_petSizes ??= Object.Add(new Rig(PetGreen.RigName).Scaled(PetGreen.RigScale).Hidden())).Prepare();
    }

    /// <param name="offset">The sorting order of the fog that he comes out of.</param>
    public void StartAnimation(int offset)
    {
        AwakeOffset = SortingOrder - offset + 1;
        _animator.SetTrigger("Start");
        InvokeAfter(GreetingDelay, () => SoundManager.PlaySound(Sounds.Kestie.kestie_start));
    }

    public void StartAnimationComplete(GameLevelTileController tile, bool showPet, bool spawnPet)
    {
        AwakeOffset = 0;
        if (spawnPet)
            SpawnPet(tile).Object.SetActive(showPet);
    }

    public PetGreen SpawnPet(GameLevelTileController tile)
    {
        var pet = Templates.Create<PetGreen>(PetTemplate).Scaled(XSize);
        pet.Object.Position = _petPosition1.Position;
        FTUEPetJoin(Object.Scene!.Add(pet), tile.EnemiesCount);
        return pet;
    }

    /// <summary>Takes on a pet that already stands in the scene.</summary>
    public void FTUEPetJoin(PetGreen pet, int count)
    {
        Pet = pet;
        pet.SetPointOfView(_petPosition1);
        pet.OtherSide = _petPosition2;
        pet.SetupHintsCount(count);
        pet.StartAnimation();
    }

    /// <summary>Turns him left or right towards the point.</summary>
    public void LookAt(Vector2 position)
    {
        var across = position.X - Object.Position.X;
        if (MathF.Abs(across) > LookThreshold)
            _animationSkeleton.Object.LocalScale = new Vector2(MathF.Sign(across), 1f);
    }

    /// <param name="callback">Runs at the moment when the fog should open.</param>
    public void PlayOpenFogAnimation(Action callback)
    {
        _openFog = callback;
        _animator.SetTrigger("OpenFog");
    }

    public void SMOpenedFog()
    {
        SoundManager.PlaySound(Sounds.Kestie.kestie_fog_pop);
        RaiseOnce(ref _openFog);
    }

    /// <param name="callback">Runs when his death has played.</param>
    public void Death(Action? callback)
    {
        SoundManager.PlaySound(Sounds.Kestie.kestie_die);
        _deadActivated = callback;
        _animator.SetBool("Death", true);
        _animator.SetTrigger("Death1");
        Pet?.DeactivatePet();
    }

    public void SMDeathActivated() => RaiseOnce(ref _deadActivated);

    public void Revive()
    {
        SoundManager.PlaySound(Sounds.Kestie.kestie_revive);
        _animator.SetBool("Death", false);
        _animator.ResetTrigger("ReceiveDamage");
        _animator.SetTrigger("Revival");
        Pet?.ReviveAnimation();
    }

    /// <summary>He is drawn into the portal, and the pet closes.</summary>
    public void RunFinishAnimation(Vector2 portalCenter)
    {
        _animationSkeleton.FindBone("Portal_bone")?.LocalPosition = _animationSkeleton.Object.ToLocal(portalCenter);
        _animator.SetTrigger("Teleport");
        Pet?.FinishAnimation();
    }

    public void PlayHappy()
    {
        SoundManager.PlaySound(Sounds.Kestie.kestie_happy);
        _animator.SetTrigger("Happy");
    }

    /// <inheritdoc cref="SpeechBubble.Say"/>
    public void Say(string? text, float duration) => _textBubble.Say(text, duration);

    public void HideText() => _textBubble.HideText();

    private static void RaiseOnce(ref Action? pending)
    {
        var callback = pending;
        pending = null;
        callback.SafeRaise();
    }

    /// <summary>Puts something beside him in the scene, at his size.</summary>
    private SceneObject Spawn(SceneObject effect, Vector2 position)
    {
        (Object.Parent ?? Object).Add(effect.Scaled(XSize)).Position = position;
        return effect;
    }
}
