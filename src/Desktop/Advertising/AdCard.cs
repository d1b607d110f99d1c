/*
 * Shows one poster for five seconds and then closes itself. The constructor builds the scenery,
 * OnCreate holds the game's time, and OnUpdate counts the seconds that turn the rays and fill the
 * bar. Skip and the end of the count both lead to Close, which lets time go, destroys the object
 * and tells the owner which of the two it was.
 */
namespace Gridwalker.Desktop;

/// <summary>An advertisement over the whole screen. The game's time stands still behind it, as it would on a phone.</summary>
internal sealed class AdCard : Component
{
    public const float Seconds = 5f;

    private const float ArrivalSeconds = 0.35f;
    private const float RayDegreesPerSecond = 9f;
    private const float BarWidth = 760f;
    private const float ShortestFill = 36f;

    private readonly Action<bool> _closed;
    private readonly SceneObject _panel;
    private readonly Image _rays;
    private readonly Image _fill;
    private float _shownFor;

    /// <param name="noteTerm">The line under the bar.</param>
    /// <param name="clicked">The player tapped the picture.</param>
    /// <param name="closed">Told whether the card ran to its end.</param>
    public AdCard(Poster poster, string noteTerm, Action? clicked, Action<bool> closed)
    {
        _closed = closed;
        _rays = new Image("Kit/Rays") { Color = poster.Glow.WithAlpha(0.4f) }.Sized(760, 760);
        _fill = new Image("Kit/BarFill") { Color = poster.Glow }.Anchored(Anchor.Left, 6).Sized(ShortestFill, 36);

        var character = poster.Character();
        var picture = new Button(clicked) { Face = new SceneObject("Face").With(character) }.Named("Picture").Sized(780, 700);
        picture.With(new Image("Kit/Well").Stretched(), new SceneObject { ClipsChildren = true }.Stretched(12, 12, 12, 12).With(
            _rays, new Image("Kit/Glow") { Color = poster.Glow.WithAlpha(0.6f) }.Sized(700, 700)), picture.Face!);

        _panel = new Image("Kit/Panel").Sized(920, 1120).At(0, 60).With(
            picture.At(0, 90),
            new Image("Kit/Ribbon").Sized(980, 170).At(0, 550).With(Poster.Words(poster.TitleTerm, 60).Sized(720, 100).At(0, 12)),
            Poster.Words(poster.SloganTerm, 50).Sized(780, 190).At(0, -390));

        var close = new Button(Skip) { Face = new Image("Kit/Close") }.Named("Close").Sized(130, 130);
        Object.Add(new Canvas(int.MaxValue)).With(
            new Image("Kit/Backdrop") { TakesPointer = true }.Stretched(),
            Poster.Words("Advertising/heading", 40, 0xaaa4e2).Sized(600, 70).Anchored(Anchor.Top, 0, -78),
            close.Anchored(Anchor.TopRight, -48, -48).With(close.Face!),
            _panel,
            new Image("Kit/BarTrack").Sized(BarWidth + 12, 48).At(0, -610).With(_fill),
            Poster.Words(noteTerm, 40).Sized(900, 120).At(0, -720));
    }

    public void Skip() => Close(watched: false);

    protected override void OnCreate()
    {
        Time.IsHeld = true;
        // Unscaled, because time has just been held: a tween on game time would leave the panel at
        // 0.8 of its size.
        _panel.Scaled(0.8f).TweenScale(1f, ArrivalSeconds).Eased(Ease.OutBack).Unscaled().Essential();
    }

    protected override void OnUpdate()
    {
        _shownFor += Time.UnscaledDelta;
        _rays.Rotated(-RayDegreesPerSecond * _shownFor);
        // Half way, at 2.5 seconds, the fill is 36 + (760 - 36) * 0.5 = 398 wide. The height is
        // read back so that only the width changes.
        _fill.Sized(float.Lerp(ShortestFill, BarWidth, _shownFor / Seconds), _fill.Object.Size.Y);
        if (_shownFor >= Seconds)
            Close(watched: true);
    }

    private void Close(bool watched)
    {
        // A skip and the end of the count can both ask to close. The second must do nothing, or
        // the owner would be told twice and queue its closing events again.
        if (IsDestroyed)
            return;

        // Time runs again and the object is given up before the owner hears of it, so the callback
        // never meets a game still held by this card.
        Time.IsHeld = false;
        Object.Destroy();
        _closed(watched);
    }
}
