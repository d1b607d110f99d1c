namespace Velmora.Engine;

/// <summary>
/// Text, with the markup of <see cref="RichText"/>. A side of its rectangle that is left at zero follows the text:
/// a new label hugs one line, <c>Sized(600, 0)</c> wraps and grows, <c>Sized(600, 80)</c> wraps and shrinks to fit.
/// </summary>
public sealed partial class Label(string text = "", float fontSize = 40f) : Graphic, ISelfSizing
{
    private const float SmallestShare = 0.6f;

    private readonly TextLayout _layout = new();
    private string _text = text;
    private string? _term;
    private bool _isParsed;
    private Vector2 _naturalSize;
    private Vector2? _fittedBox;
    private bool _fits;
    private AutoSize _autoSize;
    private LayoutRevision _revision;
    private float? _hugWidth;
    private float _hugHeight;

    /// <summary>Setting it ends the following of a <see cref="Term"/>.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _term = null;
            Change(ref _text, value);
        }
    }

    /// <summary>The term whose translation the label shows, in whichever language is current.</summary>
    public string? Term
    {
        get => _term;
        set
        {
            _term = value;
            Translate();
        }
    }

    public float FontSize { get; set => Change(ref field, value); } = fontSize;

    /// <summary>How far the text may shrink to fit; by default to three fifths of <see cref="FontSize"/>.</summary>
    public float? MinFontSize { get; set => Change(ref field, value); }

    public bool Bold { get; set => Change(ref field, value); } = true;

    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <summary>For paths and the like: a word longer than the line is simply cut, and the text does not shrink for it.</summary>
    public bool MayCutWords { get => _layout.MayCutWords; init => _layout.MayCutWords = value; }

    /// <summary>When false, tags are shown as they stand.</summary>
    public bool Markup { get; set => Change(ref field, value); } = true;

    /// <summary>The widest that a label which follows its text may grow.</summary>
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>Where in the rectangle the text sits: one of <see cref="Anchor"/>'s points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>The outline's width as a share of the font size.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The size of the text at its full font size, unwrapped.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Parse();
            return _naturalSize;
        }
    }

    /// <summary>The text does not fit its rectangle even at its smallest.</summary>
    public bool IsOverflowing
    {
        get
        {
            FitToContent();
            Fit();
            return !_fits;
        }
    }

    /// <summary>The size that the text is drawn at, once it has shrunk to fit its rectangle.</summary>
    public float FittedFontSize
    {
        get
        {
            FitToContent();
            Fit();
            return _layout.FontSize;
        }
    }

    /// <summary>What the letters cover, in the object's own space.</summary>
    public Rect TextRect
    {
        get
        {
            Fit();
            var rect = Object.Rect;
            return new Rect(rect.Min + (rect.Size - _layout.Size) * Alignment, _layout.Size);
        }
    }

    /// <summary>The share of its preferred width that a crowded row leaves the label.</summary>
    internal float Squeeze { get; set; } = 1f;

    internal bool FollowsWidth => _autoSize.FollowsWidth(Object);

    internal float UnsqueezedWidth => MathF.Min(PreferredSize.X, MaxWidth);

    private bool Wraps => Wrap && (!FollowsWidth || PreferredSize.X > MaxWidth);

    public float PreferredHeight(float width)
    {
        Parse();
        _fittedBox = null;
        _layout.Fit(new Vector2(width, float.PositiveInfinity), FontSize, MinFontSize ?? FontSize * SmallestShare, Wraps);
        return _layout.Size.Y;
    }

    public void FitToContent()
    {
        if (FollowsWidth)
            _autoSize.SetWidth(Object, UnsqueezedWidth * Squeeze);

        if (!_autoSize.FollowsHeight(Object))
            return;

        Parse();
        if (_hugWidth != Object.Size.X)
            (_hugWidth, _hugHeight) = (Object.Size.X, Wraps ? PreferredHeight(Object.Size.X) : _naturalSize.Y);

        _autoSize.SetHeight(Object, _hugHeight);
    }

    protected override void OnEnable()
    {
        Localization.Follow(this);
        _picture?.Show();
        Translate();
    }

    protected override void OnDisable()
    {
        Localization.Unfollow(this);
        _picture?.Hide();
    }

    protected override void OnDestroy() => _picture?.Clear();

    protected override void OnLayout()
    {
        if (_revision.CatchUp())
            FitToContent();
    }

    internal void Translate()
    {
        if (_term != null)
            Change(ref _text, Localization.Translate(_term));
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        _isParsed = false;
        LayoutRevision.Advance();
    }

    private void Parse()
    {
        if (_isParsed)
            return;

        _layout.SetText(_text, Markup, Bold, FontSize);
        _layout.Break(FontSize, float.PositiveInfinity);
        (_isParsed, _naturalSize, _fittedBox, _hugWidth) = (true, _layout.Size, null, null);
    }

    private void Fit()
    {
        Parse();
        if (_fittedBox == Object.Size)
            return;

        _fittedBox = Object.Size;
        _fits = _layout.Fit(Object.Size, FontSize, MinFontSize ?? FontSize * SmallestShare, Wraps);
        _picture?.Clear();
    }
}
