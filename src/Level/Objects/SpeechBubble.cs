namespace CoreGame;

/// <summary>A few words over the board. It keeps its size whatever its speaker's, and stays on the screen.</summary>
public sealed class SpeechBubble : Component
{
    private const float DefaultDuration = 2.5f;
    private const float FadeTime = 0.25f;
    private const float TextSize = Theme.Body;

    // A calm pace for a young reader, after a moment to notice that something is said.
    private const float NoticeSeconds = 1f;
    private const float LettersPerSecond = 10f;
    private const float Padding = 26f;
    private const float ScreenMargin = 24f;

    private readonly SceneFadeOut _fade;
    private readonly Image _body;
    private readonly Image _tail;
    private readonly Label _text;
    private readonly Way[] _ways;
    private readonly List<Rect> _kept = [];
    private Way _way;

    /// <param name="side">The way that the bubble stands off from its object: up, left or right.</param>
    /// <param name="width">In screen pixels.</param>
    /// <param name="others">
    /// Other ways, diagonals included, in the order in which they are tried when the first would hide a number or a face.
    /// </param>
    public SpeechBubble(Vector2 side, float width, Way[]? others = null)
    {
        _way = new Way(side, Vector2.Zero);
        _ways = [_way, .. others ?? []];
        _text = new Label("", TextSize) { Color = Theme.Plum, Outline = 0f, Wrap = true, SortingOrder = DrawOrder.Speech + 2 };
        _body = new Image("Level/Bubble") { SortingOrder = DrawOrder.Speech }
            .Sized(width, 0f).With(_text.Stretched(Padding, 0f, Padding, 0f));
        _tail = new Image("Level/BubbleTail") { SortingOrder = DrawOrder.Speech + 1 };
        _fade = Object.Add(new SceneFadeOut { Speed = FadeTime }.With(_body, _tail).Hidden());
    }

    /// <param name="text">What is said.</param>
    /// <param name="duration">Seconds at least; zero or less for the usual time. Long words stay longer, to be read.</param>
    public void Say(string? text, float duration)
    {
        _text.Text = text ?? "";
        var width = _body.Object.Size.X;
        _body.Sized(width, _text.PreferredHeight(width - 2f * Padding) + 2f * Padding);
        StopAllRoutines();
        StartRoutine(Show(MathF.Max(duration > 0f ? duration : DefaultDuration, ReadingSeconds(_text.Text))));
    }

    /// <summary>How long the words take to read at a calm pace; markup and spaces take no time.</summary>
    public static float ReadingSeconds(string text)
    {
        var letters = 0;
        var inTag = false;
        foreach (var character in text)
        {
            inTag = character == '<' || (inTag && character != '>');
            if (!inTag && char.IsLetterOrDigit(character))
                letters++;
        }

        return letters == 0 ? 0f : NoticeSeconds + letters / LettersPerSecond;
    }

    /// <summary>Where it stands on the screen while it is shown, tail and all.</summary>
    public Rect? ScreenArea
    {
        get
        {
            if (!_fade.Object.IsActive)
                return null;

            var (body, tail, _) = Place(_way);
            return body.Union(Rect.Around(tail, _tail.Object.Size));
        }
    }

    public void HideText()
    {
        StopAllRoutines();
        _fade.FadeOut();
    }

    protected override void OnLateUpdate()
    {
        if (!_fade.Object.IsActive)
            return;

        _fade.Object.LocalScale = Vector2.One / (Object.WorldScale * Screen.PixelsPerUnit);
        var origin = LevelCamera.CurrentCamera.WorldToScreen(Object.Position);
        if (_ways.Length > 1)
        {
            // Stays where it is while no other way hides less, so that it does not hop about.
            KeptInSight.All(_kept);
            var best = (Way: _way, Hidden: Hidden(_way));
            foreach (var way in _ways)
            {
                var hidden = Hidden(way);
                if (hidden < best.Hidden)
                    best = (way, hidden);
            }

            _way = best.Way;
        }

        var (body, tail, start) = Place(_way);
        _body.Object.LocalPosition = body.Center - origin;
        _tail.Object.LocalPosition = tail - origin;
        _tail.Object.LocalRotation = GameLevelLogic.AngleTo(default, start - tail) + 90f;
    }

    private int Hidden(Way way)
    {
        var (body, tail, _) = Place(way);
        return KeptInSight.CountHidden(body, _kept) + KeptInSight.CountHidden(Rect.Around(tail, _tail.Object.Size), _kept);
    }

    /// <summary>The body on the screen, the tail's middle and the point that it comes from, for a way to stand off.</summary>
    private (Rect Body, Vector2 Tail, Vector2 From) Place(Way way)
    {
        var (side, start) = way;
        var from = LevelCamera.CurrentCamera.WorldToScreen(Object.Position + start * Object.WorldScale);
        var size = _body.Object.Size;
        var direction = Vector2.Normalize(side);
        var gap = _tail.Object.Size.Y - 8f;
        var tail = from + direction * _tail.Object.Size.Y / 2f;
        var center = from + side * (size / 2f) + direction * gap;
        var inset = size / 2f + new Vector2(ScreenMargin);
        return (Rect.Around(Vector2.Clamp(center, inset, Screen.Size - inset), size), tail, from);
    }

    private IEnumerator Show(float duration)
    {
        // A fade drops any request made while it runs.
        while (_fade.IsExecute)
            yield return null;

        _fade.FadeIn();
        yield return Wait.Seconds(duration);
        _fade.FadeOut();
    }

    /// <summary>A way for the bubble to stand off, and where its tail starts, in its speaker's units from its object.</summary>
    public readonly record struct Way(Vector2 Side, Vector2 From);
}
