namespace Velmora.Engine;

/// <summary>What an object asks of the layout that holds it.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The object keeps its own place.</summary>
    public bool Ignore { get; set => LayoutRevision.Set(out field, value); }

    /// <summary>Its share of the room that the others leave along a row or column of fixed length.</summary>
    public float Flex { get; set => LayoutRevision.Set(out field, value); }
}
