namespace Velmora.Engine;

/// <summary>The calls that components have put off. Unlike routines they outlast a deactivation, but not their owner.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Pending = [];

    public static void Add(Component owner, float seconds, Action action) =>
        Pending.Add(new Call(owner, action, Time.Elapsed + seconds - Time.Tolerance, Time.Frame));

    /// <summary>Cancels the owner's calls of that action, or all of them.</summary>
    public static void Cancel(Component owner, Action? action)
    {
        foreach (var call in Pending)
            call.IsOver |= call.Owner == owner && (action == null || call.Action == action);
    }

    public static void RunDue()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var call = Pending[i];
            call.IsOver |= call.Owner.IsDestroyed;
            if (call.IsOver || call.Frame == Time.Frame || Time.Elapsed < call.Due)
                continue;

            call.IsOver = true;
            Log.Guard(call.Action);
        }

        Pending.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(Component Owner, Action Action, double Due, int Frame)
    {
        public bool IsOver { get; set; }
    }
}
