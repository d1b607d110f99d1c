/*
 * Keeps the enabled colliders in Running and, at each ReportContacts, compares them pair by pair
 * to tell overlaps that have just begun from those Touching already holds. New pairs are gathered
 * in Begun and told only after the search, so a handler may enable or disable colliders without
 * upsetting it. ReportPresses works apart from this and hands pointer downs to the colliders
 * beneath them.
 */
namespace Velmora.Engine;

/// <summary>Finds the contacts of the running colliders. There are only ever a handful, so it tries every pair.</summary>
internal static class Physics
{
    private static readonly List<Collider> Running = [];
    private static readonly List<(Collider First, Collider Second)> Touching = [];
    private static readonly List<(Collider First, Collider Second)> Begun = [];

    public static void Add(Collider collider) => Running.Add(collider);

    public static void Remove(Collider collider)
    {
        Running.Remove(collider);
        // Without this, a collider enabled again while still overlapping would not report that
        // contact anew.
        Touching.RemoveAll(pair => pair.First == collider || pair.Second == collider);
    }

    public static void ReportContacts()
    {
        FindNewContacts();
        foreach (var (first, second) in Begun)
        {
            // An earlier contact's handler may have switched one of them off. Once the first is told, though, so is the second.
            if (!IsPresent(first) || !IsPresent(second))
                continue;

            first.NotifyContact(second);
            second.NotifyContact(first);
        }
    }

    public static void ReportPresses()
    {
        for (var i = 0; i < Input.Pointer.Count; i++)
        {
            if (Input.Pointer[i].Phase == PointerPhase.Down && Running.Count > 0 && Pointer.ReachesWorldAt(Input.Pointer[i].Position))
                PressAt(Input.Pointer[i].Position);
        }
    }

    private static void PressAt(Vector2 screenPoint)
    {
        Matrix3x2.Invert(Camera.MainView, out var toWorld);
        var point = Vector2.Transform(screenPoint, toWorld);
        // Loops over a copy, because a press handler may change Running; IsPresent then skips
        // whatever an earlier handler switched off.
        foreach (var collider in Running.ToArray())
        {
            if (IsPresent(collider) && collider.Contains(point))
                collider.NotifyPress();
        }
    }

    private static void FindNewContacts()
    {
        Begun.Clear();
        for (var i = 0; i < Running.Count; i++)
        {
            for (var j = i + 1; j < Running.Count; j++)
            {
                // The collider added earlier comes first, and removal keeps the order, so a pair
                // has one form to look up in Touching.
                var pair = (First: Running[i], Second: Running[j]);
                if (pair.First.Layer != pair.Second.Layer || !pair.First.Overlaps(pair.Second))
                {
                    // Forgetting a parted pair lets its next meeting count as new.
                    Touching.Remove(pair);
                }
                else if (!Touching.Contains(pair))
                {
                    Touching.Add(pair);
                    Begun.Add(pair);
                }
            }
        }
    }

    private static bool IsPresent(Collider collider) => collider is { IsRunning: true, IsDestroyed: false };
}
