namespace CoreGame;

/// <summary>An unseen area that decoration keeps out of.</summary>
public sealed class EnvironmentArea(Vector2 size) : EnvironmentObject(new SpriteRenderer { Size = size, Enabled = false });
