namespace CoreGame;

/// <summary>Waits for a known number of things to finish, as the cells of a wave do. With none it is done at once.</summary>
internal sealed class Countdown
{
    private readonly Action _done;
    private int _left;

    public Countdown(int count, Action done)
    {
        _left = count;
        _done = done;
        if (count == 0)
            done();
    }

    public void Signal()
    {
        if (--_left == 0)
            _done();
    }
}
