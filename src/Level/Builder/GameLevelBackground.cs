namespace CoreGame;

/// <summary>The landscape behind the board, with a ground pattern over it that keeps its density at any size.</summary>
public sealed class GameLevelBackground : Component
{
    private const float PatternCoefficient = 0.3f;

    private readonly SpriteRenderer _spriteRenderer;
    private readonly SpriteRenderer _pattern;
    private readonly float _groundShare;

    /// <param name="folder">The story's art.</param>
    /// <param name="groundShare">How much of the picture, from its bottom, lies below the horizon.</param>
    public GameLevelBackground(string folder, float groundShare)
    {
        _groundShare = groundShare;
        _spriteRenderer = Object.Add(new SpriteRenderer($"{folder}/Backdrop") { SortingOrder = DrawOrder.Backdrop });
        _pattern = Object.Add(
            new SpriteRenderer($"{folder}/Pattern") { SortingOrder = DrawOrder.Backdrop + 1, Material = new Material() });
        SetLocalScale(_spriteRenderer.LocalBounds.Width, _spriteRenderer.LocalBounds.Height);
    }

    public Rect BackgroundBounds => _spriteRenderer.Bounds;

    /// <summary>Spares drawing the landscape where the opaque board lies over it.</summary>
    public void LeaveOutUnder(Renderer board) => _spriteRenderer.HiddenUnder = _pattern.HiddenUnder = board;

    /// <summary>Stretches the picture to that size in world units.</summary>
    public void SetLocalScale(float x, float y)
    {
        var ground = new Vector2(x, y * _groundShare);
        _spriteRenderer.Size = new Vector2(x, y);
        _pattern.At(0f, (ground.Y - y) / 2f).Size = ground;
        _pattern.Material?.SetTiling(ground * PatternCoefficient);
    }
}
