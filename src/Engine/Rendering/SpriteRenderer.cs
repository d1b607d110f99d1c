namespace Velmora.Engine;

/// <summary>A sprite in the world.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer, ISpriteHolder
{
    public SpriteRenderer(string spritePath) : this(Sprite.Load(spritePath))
    {
    }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>World units to stretch the sprite to, about its centre, keeping a sliced sprite's borders. By default its own size.</summary>
    public Vector2? Size { get; set; }

    public override Rect LocalBounds => Size is { } size
        ? Rect.Around(Vector2.Zero, size)
        : Sprite?.Rect.Transformed(Matrix3x2.CreateScale(1f / Screen.PixelsPerUnit)) ?? default;

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite == null)
            return;

        if (Material is { Tiling: { } repeats })
            context.DrawTiled(Sprite, LocalBounds, repeats);
        else if (Sprite.IsSliced)
            context.DrawSliced(Sprite, LocalBounds, 1f / Screen.PixelsPerUnit);
        else
            context.DrawSprite(Sprite, LocalBounds);
    }
}
