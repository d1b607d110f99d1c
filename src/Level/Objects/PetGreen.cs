namespace CoreGame;

/// <summary>Pickle, who floats after the hero and always shows the number of the hero's tile.</summary>
public sealed class PetGreen : SortingDynamic
{
    private const float Size = 0.95f;
    private const float HalfWidth = 0.33f;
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
    private Vector2 _offset;
    private bool _canMove;
    private float _time;

    public PetGreen()
    {
        var skeleton = Object.Add(new Rig("Pet").Scaled(Size));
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

    public void SetupHintsCount(int count)
    {
        ShownCount = count;
        _hintLabel.Text = count.ToString();
    }

    public void SetPointOfView(SceneObject point) => _pointOfView = point;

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
        // Beside the board's first column he would drift off the screen with his number.
        target.X = MathF.Max(target.X, LevelCamera.CurrentCamera.ScreenToWorld(Vector2.Zero).X + HalfWidth * Object.LocalScale.X);
        Object.Position = Vector2.Lerp(Object.Position, target, MathF.Min(Time.Delta * FollowRate, 1f));
        if (_time > RestTime && Vector2.Distance(Object.Position, target) < RestDistance)
        {
            _offset = new Vector2(Chance.Range(-Wander, Wander), Chance.Range(-Wander, Wander));
            _time = 0f;
        }

        _time += Time.Delta;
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
