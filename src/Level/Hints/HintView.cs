namespace CoreGame;

/// <summary>A tile's number on a plate tinted by it. Its origin is the tile's top left corner.</summary>
public sealed class HintView : Component
{
    /// <summary>The count that shrinks the view away.</summary>
    public const int Hidden = -1;

    private const float AnimationSpeed = 0.25f;

    // Fainter than this, a fading number is no longer read.
    private const float ReadableAlpha = 0.3f;

    private static readonly Vector2 PlateCenter = new(0.32f, -0.32f);
    private static readonly Color[] Colors =
        [Color.Hex(0xa9b2d4), Color.Hex(0x55c2f5), Color.Hex(0xffc445), Color.Hex(0xff8257), Color.Hex(0xff5588), Color.Hex(0xc36bff)];

    private readonly SpriteRenderer _backdrop;
    private readonly Label _hintLabel;
    private Vector2 _normalScale;
    private Tween? _scaling;
    private Tween? _fade;

    public HintView()
    {
        _backdrop = Object.Add(new SpriteRenderer("Level/HintPlate").At(PlateCenter.X, PlateCenter.Y));
        _hintLabel = _backdrop.Object.Add(BoardText.Number(height: 0.38f));
        Object.SetActive(false);
    }

    /// <summary>The number that the player can read here, if any.</summary>
    public int? ShownCount { get; private set; }

    public float Alpha => _backdrop.Alpha;

    /// <summary>Where the number stands in the world, while it can be read.</summary>
    public Rect? Plate => Object.IsActive && ShownCount != null && Alpha > ReadableAlpha ? _backdrop.Bounds : null;

    /// <summary>Becomes the tile's view, at the scale that it has now.</summary>
    public void SetupController(GameLevelTileController tile)
    {
        tile.View = this;
        _normalScale = Object.LocalScale;
    }

    /// <summary>Lies just over the ground, under everything that stands on it.</summary>
    public void SetupSorting(Renderer ground)
    {
        _backdrop.SortingOrder = ground.SortingOrder + 1;
        _hintLabel.SortingOrder = ground.SortingOrder + 2;
    }

    public void SetupHintsCount(int count)
    {
        _scaling?.Kill();
        if (count == Hidden)
        {
            _scaling = Object.TweenScale(0f, AnimationSpeed).Then(HideInstant);
            return;
        }

        Object.SetActive(true);
        UpdateHintsCount(count);
        HintsVisibility(1f);
        _scaling = Object.TweenScale(_normalScale, AnimationSpeed);
    }

    /// <summary>Changes the number without showing or hiding it.</summary>
    public void UpdateHintsCount(int count)
    {
        if (!Object.IsActive)
            return;

        ShownCount = count;
        _hintLabel.Text = count.ToString();
        _backdrop.Color = Colors[Math.Clamp(count, 0, Colors.Length - 1)].WithAlpha(Alpha);
    }

    public void HintsVisibility(float alpha)
    {
        _fade?.Kill();
        _fade = Tween.Value(this, Alpha, MathF.Min(alpha, 1f), AnimationSpeed, value => _backdrop.Alpha = _hintLabel.Alpha = value)
            .Eased(Ease.Linear);
    }

    public void HideInstant()
    {
        _scaling?.Kill();
        ShownCount = null;
        Object.Scaled(0f).SetActive(false);
    }
}
