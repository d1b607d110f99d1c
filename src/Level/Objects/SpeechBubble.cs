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

    // Where no way beside its speaker is clear, it looks this far apart for a place off the numbers, and at most this often.
    private const float SearchStep = 30f;
    private const float SearchInterval = 0.25f;

    // The tail leaves a body that stands apart clear of its rounded corners, or from a corner itself, and overlaps the body's
    // outline as it does beside.
    private const float CornerRadius = 44f;
    private const float TailOverlap = 8f;

    private readonly SceneFadeOut _fade;
    private readonly Image _body;
    private readonly Image _tail;
    private readonly Label _text;
    private readonly Way[] _ways;
    private readonly List<Rect> _kept = [];
    private readonly float _width;
    private Way _way;
    private Vector2 _size;
    private Vector2 _wideSize;

    // Set while it stands apart from its speaker: the body's middle on the screen, and whether it is the wide shape.
    private (Vector2 Center, bool Wide)? _apart;
    private double _searched = double.NegativeInfinity;

    /// <param name="side">The way that the bubble stands off from its object: up, left or right.</param>
    /// <param name="width">In screen pixels.</param>
    /// <param name="others">
    /// Other ways, diagonals included, in the order in which they are tried when the first would hide a number or a face.
    /// With them, where every way hides something, the bubble stands apart wherever it hides least, nearest its speaker,
    /// with its tail towards him.
    /// </param>
    public SpeechBubble(Vector2 side, float width, Way[]? others = null)
    {
        _width = width;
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
        _size = SizeAt(_width);
        _wideSize = SizeAt(MathF.Min(2f * _width, Screen.Size.X - 2f * ScreenMargin));
        _body.Sized(_size.X, _size.Y);
        (_apart, _searched) = (null, double.NegativeInfinity);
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

    /// <summary>Where its body and its tail stand on the screen while it is shown.</summary>
    public (Rect Body, Rect Tail)? ScreenArea
    {
        get
        {
            if (!_fade.Object.IsActive)
                return null;

            var (body, tail, from) = Current();
            return (body, TailArea(tail, from));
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
            Choose();

        var (body, tail, start) = Current();
        if (_body.Object.Size != body.Size)
            _body.Sized(body.Width, body.Height);

        _body.Object.LocalPosition = body.Center - origin;
        _tail.Object.LocalPosition = tail - origin;
        _tail.Object.LocalRotation = GameLevelLogic.AngleTo(default, start - tail) + 90f;
    }

    // Stays where it is while no other place hides less, so that it does not hop about; beside its speaker it stands
    // whenever a way there is clear.
    private void Choose()
    {
        KeptInSight.All(_kept);
        var best = (Way: _way, Hidden: _apart == null ? Hidden(Place(_way)) : int.MaxValue);
        foreach (var way in _ways)
        {
            var hidden = Hidden(Place(way));
            if (hidden < best.Hidden)
                best = (way, hidden);
        }

        var apart = _apart is { } place ? Hidden(PlaceApart(place.Center, place.Wide)) : int.MaxValue;
        if (best.Hidden == 0 || apart == 0)
        {
            if (best.Hidden == 0)
                (_way, _apart) = (best.Way, null);

            return;
        }

        // The search is long, and what it finds changes only as the board does.
        if (Time.UnscaledElapsed - _searched < SearchInterval)
            return;

        _searched = Time.UnscaledElapsed;
        if (Search(Math.Min(best.Hidden, apart)) is { } found)
            _apart = found;
        else if (best.Hidden < apart)
            (_way, _apart) = (best.Way, null);
    }

    /// <summary>The place apart, of either shape, that hides fewer than the given count, and of those the nearest.</summary>
    private (Vector2 Center, bool Wide)? Search(int toBeat)
    {
        var from = Speaker();
        (Vector2 Center, bool Wide)? found = null;
        var (fewest, nearest) = (toBeat, float.MaxValue);
        foreach (var wide in (ReadOnlySpan<bool>)[false, true])
        {
            var inset = (wide ? _wideSize : _size) / 2f + new Vector2(ScreenMargin);
            var columns = Math.Max(0, (int)((Screen.Size.X - 2f * inset.X) / SearchStep));
            var rows = Math.Max(0, (int)((Screen.Size.Y - 2f * inset.Y) / SearchStep));
            for (var row = 0; row <= rows; row++)
            {
                for (var column = 0; column <= columns; column++)
                {
                    var center = inset + new Vector2(column, row) * SearchStep;
                    var place = PlaceApart(center, wide, from);
                    var distance = Distance(place.Body, from);
                    if (fewest == 0 && distance >= nearest)
                        continue;

                    // Counting stops where it could no longer win.
                    var hidden = Hidden(place, found != null && distance < nearest ? fewest + 1 : fewest);
                    if (hidden < fewest || found != null && hidden == fewest && distance < nearest)
                        (found, fewest, nearest) = ((center, wide), hidden, distance);
                }
            }
        }

        return found;
    }

    private static float Distance(Rect body, Vector2 point) =>
        Vector2.Distance(Vector2.Clamp(point, body.Min, body.Max), point);

    private int Hidden((Rect Body, Vector2 Tail, Vector2 From) place, int enough = int.MaxValue)
    {
        var hidden = KeptInSight.CountHidden(place.Body, _kept, enough);
        return hidden >= enough ? hidden : hidden + KeptInSight.CountHidden(TailArea(place.Tail, place.From), _kept, enough - hidden);
    }

    /// <summary>The box around the tail, turned to point from its middle at the given point.</summary>
    private Rect TailArea(Vector2 tail, Vector2 towards)
    {
        var size = _tail.Object.Size;
        var along = towards == tail ? Vector2.UnitY : Vector2.Abs(Vector2.Normalize(towards - tail));
        return Rect.Around(tail, new Vector2(along.Y * size.X + along.X * size.Y, along.X * size.X + along.Y * size.Y));
    }

    private Vector2 SizeAt(float width) => new(width, _text.PreferredHeight(width - 2f * Padding) + 2f * Padding);

    private (Rect Body, Vector2 Tail, Vector2 From) Current() =>
        _apart is { } apart ? PlaceApart(apart.Center, apart.Wide) : Place(_way);

    /// <summary>The top of its speaker on the screen, where the first way's tail starts.</summary>
    private Vector2 Speaker() => LevelCamera.CurrentCamera.WorldToScreen(Object.Position);

    /// <summary>The body on the screen, the tail's middle and the point that it comes from, for a way to stand off.</summary>
    private (Rect Body, Vector2 Tail, Vector2 From) Place(Way way)
    {
        var (side, start) = way;
        var from = LevelCamera.CurrentCamera.WorldToScreen(Object.Position + start * Object.WorldScale);
        var size = _size;
        var direction = Vector2.Normalize(side);
        var gap = _tail.Object.Size.Y - TailOverlap;
        var tail = from + direction * _tail.Object.Size.Y / 2f;
        var center = from + side * (size / 2f) + direction * gap;
        var inset = size / 2f + new Vector2(ScreenMargin);
        return (Rect.Around(Vector2.Clamp(center, inset, Screen.Size - inset), size), tail, from);
    }

    /// <summary>
    /// A body standing apart from its speaker, with its tail on the edge that faces him, or on the corner as beside him
    /// where he is past the corner, pointing at him.
    /// </summary>
    private (Rect Body, Vector2 Tail, Vector2 From) PlaceApart(Vector2 center, bool wide) => PlaceApart(center, wide, Speaker());

    private (Rect Body, Vector2 Tail, Vector2 From) PlaceApart(Vector2 center, bool wide, Vector2 from)
    {
        var body = Rect.Around(center, wide ? _wideSize : _size);
        var inner = Rect.Between(body.Min + new Vector2(CornerRadius), body.Max - new Vector2(CornerRadius));
        var edge = Vector2.Clamp(from, body.Min, body.Max);
        if (from.X < inner.XMin || from.X > inner.XMax)
        {
            if (from.Y < inner.YMin || from.Y > inner.YMax)
                edge = new Vector2(from.X < center.X ? body.XMin : body.XMax, from.Y < center.Y ? body.YMin : body.YMax);
            else
                edge.X = from.X < center.X ? body.XMin : body.XMax;
        }
        else
        {
            edge.Y = from.Y < center.Y ? body.YMin : body.YMax;
        }

        var outwards = from - edge;
        var direction = outwards == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(outwards);
        return (body, edge + direction * (_tail.Object.Size.Y / 2f - TailOverlap), from);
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
