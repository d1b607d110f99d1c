namespace Velmora.Services;

public static class UIRectExtensions
{
    /// <summary>A world position within the object's rectangle, taken without its rotation and scale.</summary>
    public static Vector2 GetRandomPositionAtRect(this SceneObject area) =>
        area.Position + new Vector2(Chance.Range(area.Rect.XMin, area.Rect.XMax), Chance.Range(area.Rect.YMin, area.Rect.YMax));
}
