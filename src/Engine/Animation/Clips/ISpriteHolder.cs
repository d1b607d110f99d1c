namespace Velmora.Engine;

/// <summary>A component whose picture a clip can swap.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}
