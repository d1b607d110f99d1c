namespace CoreGame;

/// <summary>A point of health on its way from the hero to the spirit that took it.</summary>
public sealed class GameLevelObjectHearts() : SortingStatic(new SpriteRenderer("Level/Heart").Scaled(0.7f));
