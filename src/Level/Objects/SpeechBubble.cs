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
    private readonly Vector2 _side;

    /// <param name="side">The way that the bubble stands off from its object: up, left or right.</param>
    /// <param name="width">In screen pixels.</param>
    public SpeechBubble(Vector2 side, float width)
    {
        _side = side;
        _text = new Label("", TextSize) { Color = Theme.Plum, Outline = 0f, Wrap = true, SortingOrder = DrawOrder.Speech + 2 };
        _body = new Image("Level/Bubble") { SortingOrder = DrawOrder.Speech }
            .Sized(width, 0f).With(_text.Stretched(Padding, 0f, Padding, 0f));
        _tail = new Image("Level/BubbleTail") { SortingOrder = DrawOrder.Speech + 1 }
            .Rotated(GameLevelLogic.AngleTo(default, side) - 90f);
        _tail.Object.LocalPosition = side * _tail.Object.Size.Y / 2f;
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
        var size = _body.Object.Size;
        var origin = LevelCamera.CurrentCamera.WorldToScreen(Object.Position);
        var inset = size / 2f + new Vector2(ScreenMargin);
        var center = origin + _side * (size / 2f + new Vector2(_tail.Object.Size.Y - 8f));
        _body.Object.LocalPosition = Vector2.Clamp(center, inset, Screen.Size - inset) - origin;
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
}
