/*
 * Serves the lifecycle tests as a probe: it notes callbacks in a journal shared with the test, and
 * runs optional hooks on creation and update.
 */
namespace Velmora.Engine.Tests;

/// <summary>Writes each of its lifecycle callbacks into a journal, after its object's name.</summary>
internal class Witness(List<string> journal) : Component
{
    public Action? Creating { get; init; }

    public Action? Updating { get; init; }

    protected void Note(string what) => journal.Add($"{Object.Name} {what}");

    protected override void OnCreate()
    {
        // Noted before the hook runs, so that whatever the hook sets off is written after it.
        Note("create");
        Creating?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Updating?.Invoke();

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");
}
