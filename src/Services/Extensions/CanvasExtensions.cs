namespace Velmora.Services;

public static class CanvasExtensions
{
    /// <summary>Makes the image as large as fits its parent with its proportions kept, and returns the size.</summary>
    /// <param name="padding">The share of the parent's size to leave free.</param>
    public static Vector2 SizeToParent(this Image image, float padding = 0)
    {
        if (image is not { Object.Parent: { } parent, Sprite.Size: var picture })
            return image.Object.Size;

        var room = parent.Size * (1 - padding);
        if (MathF.Abs(MathF.Round(image.Object.Rotation)) % 180 == 90)
            room = new Vector2(room.Y, room.X);

        return image.Object.Size = picture * MathF.Min(room.X / picture.X, room.Y / picture.Y);
    }
}
