namespace Velmora.Engine;

/// <summary>Takes the presses on its object and on those below it. Every press that goes down comes up.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>Also when the press is cancelled, or turns into a drag of some other object.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>The press was let go over the object on which it began.</summary>
    void OnClick(PointerEvent pointer)
    {
    }
}
