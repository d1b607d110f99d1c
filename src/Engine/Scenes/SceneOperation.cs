namespace Velmora.Engine;

/// <summary>A load or unload, carried out at the start of the next frame. A routine can yield it.</summary>
public sealed class SceneOperation : Wait
{
    private readonly Action _work;
    private bool _isDone;

    internal SceneOperation(Action work) => _work = work;

    public event Action? Completed;

    public override bool IsDone => _isDone;

    /// <summary>A scene is built in one step, so this goes from 0 straight to 1.</summary>
    public float Progress => _isDone ? 1f : 0f;

    internal void Run()
    {
        Log.Guard(_work);
        _isDone = true;
        Log.Guard(Completed);
    }
}
