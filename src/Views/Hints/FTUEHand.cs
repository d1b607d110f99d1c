namespace DezeZudirov.UIScripts.Base;

/// <summary>The hand that shows a gesture at a world position, in the world or on a canvas. Between gestures it is unseen.</summary>
public sealed class FTUEHand : Component
{
    public const string WorldTemplate = "Tutorial/FTUEHand";
    public const string CanvasTemplate = "Tutorial/FTUEHandUI";

    // Above every effect on the board.
    private const int SortingOrder = 10_000;

    private readonly Rig _hand;
    private int _track;

    public FTUEHand() => _hand = Object.Add(new Rig("Hand") { SortingLayer = SortingLayer.OVERUI, SortingOrder = SortingOrder });

    /// <summary>The name of the gesture that is being shown, if any.</summary>
    public string? Gesture => _hand.Current is { IsComplete: false } playing ? playing.Clip.Name : null;

    public void Tap(Vector2 position, float rotation = 0f) => Show("Tap", position, rotation);

    public void Swipe(Vector2 position, float rotation = 0f) => Show("Swipe", position, rotation);

    public void DoubleTap(Vector2 position, float rotation = 0f) => Show("Double_tap", position, rotation);

    public void LongTap(Vector2 position, float rotation = 0f) => Show("Hold_swipe", position, rotation);

    private void Show(string gesture, Vector2 position, float rotation)
    {
        Object.Position = position;
        _hand.Play(_track++, gesture, loop: false);
        Object.Rotation = rotation;
    }
}
