namespace Gridwalker.Desktop;

/// <summary>Numbers the fingers on a touch screen and passes on all but the first, which arrives as the mouse.</summary>
internal sealed class FurtherFingers(Action<PointerInput> send)
{
    private readonly Dictionary<ulong, int> _numbers = [];

    public void Report(PointerPhase phase, ulong systemId, Vector2 point)
    {
        if (phase == PointerPhase.Down)
            _numbers.TryAdd(systemId, LowestFreeNumber());

        if (_numbers.GetValueOrDefault(systemId) is > 0 and var number)
            send(new PointerInput(phase, point) { Finger = number });

        if (phase == PointerPhase.Up)
            _numbers.Remove(systemId);
    }

    private int LowestFreeNumber() => Enumerable.Range(0, _numbers.Count + 1).Except(_numbers.Values).First();
}
