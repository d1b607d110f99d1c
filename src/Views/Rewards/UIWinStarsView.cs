namespace DezeZudirov.UIScripts.Base;

/// <summary>The three stars of a won level, in an arch.</summary>
public sealed class UIWinStarsView : Component
{
    private const float SecondsApart = 0.4f;

    private readonly SceneObject _centerRect;

    /// <param name="centerRect">Where the stars fly in from.</param>
    public UIWinStarsView(SceneObject centerRect)
    {
        _centerRect = centerRect;
        Stars =
        [
            new UIWinStarView(200f, 0f).At(-230f, -30f).Rotated(12f),
            new UIWinStarView(260f, SecondsApart).At(0f, 10f),
            new UIWinStarView(200f, 2 * SecondsApart).At(230f, -30f).Rotated(-12f),
        ];
        Object.Sized(680f, 280f).With([.. Stars]);
    }

    public IReadOnlyList<UIWinStarView> Stars { get; }

    public void SetupCount(int count)
    {
        foreach (var star in Stars.Take(count))
            star.Activate(_centerRect);
    }
}
