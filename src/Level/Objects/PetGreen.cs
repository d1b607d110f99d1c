namespace CoreGame;

/// <summary>Pickle, who floats after the hero and always shows the number of the hero's tile.</summary>
public sealed class PetGreen : SortingDynamic
{
    public const string RigName = "Pet";

    /// <summary>The rig's scale within the pet, which takes the hero's.</summary>
    public const float RigScale = 0.95f;

    private const float HalfWidth = 0.33f;
    private const float BellySize = 0.5f;
    private const float LabelHeight = 0.27f;
    private const float LabelFadeTime = 0.25f;
    private const float OpenTime = 1f;
    private const float ActionTime = 0.7f;
    private const float FollowRate = 4f;
    private const float RestDistance = 0.05f;
    private const float RestTime = 3f;
    private const float Wander = 0.3f;

    // In front of the hero and of the fog one row lower, so that the number is never hidden.
    private const int OverTheHero = 260;

    private static readonly Color LabelColorActive = Theme.Plum;
    private static readonly Color LabelColorUnActive = Theme.Plum.WithAlpha(0.25f);

    private readonly Animator _animator;
    private readonly Bone _bone;
    private readonly SceneObject _labelRoot;
    private readonly Label _hintLabel;
    private SceneObject? _pointOfView;
    private Tween? _labelFade;
    private readonly List<Rect> _kept = [];
    private Vector2 _offset;
    private float _heroX;
    private bool _onRight;
    private bool _canMove;
    private float _time;

    public PetGreen()
    {
        var skeleton = Object.Add(new Rig(RigName).Scaled(RigScale));
        Renderer = skeleton;
        PermanentOffset = OverTheHero;
        _animator = new Animator(skeleton);
        _bone = skeleton.FindBone("Pet") ?? throw new ContentException("The rig 'Pet' has no bone 'Pet'");
        _hintLabel = BoardText.Number(LabelHeight);
        (_hintLabel.Outline, _hintLabel.Color) = (0f, LabelColorUnActive);
        _hintLabel.Object.Attach(new SetAlwaysTop()).Setup(this, 1);
        _labelRoot = skeleton.Object.Add(new SceneObject("Belly").With(_hintLabel));
    }

    /// <summary>How far the number resists the squash of the belly: 0 follows it, 1 keeps its shape.</summary>
    public Vector2 OffsetLabel { get; init; }

    public int ShownCount { get; private set; }

    /// <summary>His belly, where his number is, in the world.</summary>
    public Rect NumberBounds => Rect.Around(_labelRoot.Position, new Vector2(BellySize) * Object.WorldScale);

    public void SetupHintsCount(int count)
    {
        ShownCount = count;
        _hintLabel.Text = count.ToString();
    }

    public void SetPointOfView(SceneObject point) => _pointOfView = point;

    /// <summary>Where he rests on the hero's other side, when his own point would hide what the player reads.</summary>
    public SceneObject? OtherSide { get; set; }

    public void StartAnimation() => ActivatePet();

    public void ReviveAnimation() => ActivatePet();

    /// <summary>Opens without starting to follow anyone.</summary>
    public void FTUEActivate()
    {
        Open();
        FadeLabel(LabelColorActive);
    }

    public void DeactivatePet()
    {
        FadeLabel(LabelColorUnActive);
        _animator.SetTrigger("PetClose");
        CancelInvoke(EnableLabel);
    }

    public void FinishAnimation() => DeactivatePet();

    /// <summary>Holds still and looks on for a moment.</summary>
    public void PetAction()
    {
        _canMove = false;
        FadeLabel(LabelColorUnActive);
        _animator.SetTrigger("PetAction");
        InvokeAfter(ActionTime, EnableLabel);
    }

    public void GhostBeforeAttack() => FadeLabel(LabelColorUnActive);

    public void GhostAfterAttack(int count)
    {
        FadeLabel(LabelColorActive);
        SetupHintsCount(count);
    }

    protected override void OnLateUpdate()
    {
        if (_canMove && _pointOfView.IsAlive())
            Follow(_pointOfView.Position + _offset);

        _labelRoot.LocalPosition = _bone.RigPosition;
        _labelRoot.LocalScale = Vector2.Lerp(_bone.LocalScale, Vector2.One, OffsetLabel);
    }

    private void Follow(Vector2 target)
    {
        target = ClearSpot(target);
        Object.Position = Vector2.Lerp(Object.Position, target, MathF.Min(Time.Delta * FollowRate, 1f));
        if (_time > RestTime && Vector2.Distance(Object.Position, target) < RestDistance)
        {
            _offset = new Vector2(Chance.Range(-Wander, Wander), Chance.Range(-Wander, Wander));
            _time = 0f;
        }

        _time += Time.Delta;
    }

    /// <summary>
    /// Where he rests beside the hero, hiding as few numbers and faces as he can: where he is led, or there without his
    /// wander, on his side of the hero, else on the other. He changes sides when the hero walks towards him, so that he never
    /// trails over the hero's face, and never takes a spot off the screen's left edge.
    /// </summary>
    private Vector2 ClearSpot(Vector2 target)
    {
        if (_pointOfView?.Parent is not { } hero)
            return target;

        var walked = hero.Position.X - _heroX;
        _heroX = hero.Position.X;
        if (MathF.Abs(walked) > float.Epsilon && walked < 0f != _onRight)
            _onRight = !_onRight;

        KeptInSight.All(_kept, butPickle: true);
        var leftmost = LevelCamera.CurrentCamera.ScreenToWorld(Vector2.Zero).X + HalfWidth * Object.LocalScale.X;
        var point = _pointOfView.Position;
        var across = OtherSide.IsAlive() ? OtherSide.Position : new Vector2(2f * hero.Position.X - point.X, point.Y);
        Span<Vector2> led = [target, point];
        Span<Vector2> other = [across + target - point, across];
        var best = (Spot: new Vector2(MathF.Max(target.X, leftmost), target.Y), Hidden: int.MaxValue, OnRight: false);
        foreach (var onRight in (ReadOnlySpan<bool>)[_onRight, !_onRight])
        {
            foreach (var spot in onRight ? other : led)
            {
                var hidden = spot.X < leftmost ? int.MaxValue - 1 : Hidden(spot);
                if (hidden < best.Hidden)
                    best = (spot, hidden, onRight);
            }
        }

        _onRight = best.OnRight;
        return best.Spot;
    }

    private int Hidden(Vector2 spot)
    {
        var area = KeptInSight.OnScreen(new Rect(NumberBounds.Min + spot - Object.Position, NumberBounds.Size));
        return KeptInSight.CountHidden(area, _kept);
    }

    private void ActivatePet()
    {
        Open();
        InvokeAfter(OpenTime, EnableLabel);
    }

    private void Open()
    {
        Object.SetActive(true);
        _animator.SetTrigger("PetOpen");
        SoundManager.PlaySound(Sounds.Pickle.pickle_voice_2);
    }

    private void EnableLabel()
    {
        FadeLabel(LabelColorActive);
        _canMove = true;
    }

    private void FadeLabel(Color color)
    {
        _labelFade?.Kill();
        _labelFade = _hintLabel.TweenColor(color, LabelFadeTime);
    }
}
