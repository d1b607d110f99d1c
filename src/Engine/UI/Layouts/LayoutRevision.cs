namespace Velmora.Engine;

/// <summary>Tells its holder whether anything that a layout could depend on has changed, so that a quiet frame measures nothing.</summary>
internal struct LayoutRevision
{
    private static int _current;

    private int _seen;

    /// <summary>Something was resized, shown, hidden, reordered or reworded.</summary>
    public static void Advance() => _current++;

    public static void Set<T>(out T setting, T value)
    {
        setting = value;
        Advance();
    }

    /// <summary>True when there has been a change since the last call.</summary>
    public bool CatchUp()
    {
        var changed = _seen != _current;
        _seen = _current;
        return changed;
    }
}
