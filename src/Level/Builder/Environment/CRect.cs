namespace CoreGame;

/// <summary>A rectangle of the decoration's plan, with a colour to tell it from its neighbours.</summary>
public sealed record CRect(Rect Rect)
{
    public Color Color { get; } = Chance.AnyColor;
}
