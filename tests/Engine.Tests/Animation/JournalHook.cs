namespace Velmora.Engine.Tests;

/// <summary>Writes "+State" and "-State" into a journal as a state is entered and left.</summary>
internal sealed class JournalHook(string state, List<string> journal) : StateHook
{
    public static List<string> Watch(Animator animator, params string[] states)
    {
        var journal = new List<string>();
        foreach (var state in states)
            animator.AddHook(state, new JournalHook(state, journal));

        return journal;
    }

    public override void OnEnter(Animator animator) => journal.Add("+" + state);

    public override void OnExit(Animator animator) => journal.Add("-" + state);
}
