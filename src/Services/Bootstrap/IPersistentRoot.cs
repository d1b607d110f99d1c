namespace Velmora.Services;

/// <summary>The engine's frame and lifecycle callbacks as events, for code that is not a component.</summary>
public interface IPersistentRoot
{
    event Action? Awaked;

    event Action? Started;

    /// <summary>Every frame, with its scaled time step in seconds.</summary>
    event Action<float>? Updated;

    /// <summary>Every tenth frame.</summary>
    event Action? Updated10;

    /// <summary>Every fifteenth frame.</summary>
    event Action? Updated15;

    /// <summary>Every thirtieth frame.</summary>
    event Action? Updated30;

    event Action? FixedUpdated;

    event Action? LateUpdated;

    event Action? ApplicationQuit;

    /// <summary>True on a pause, false on resuming.</summary>
    event Action<bool>? ApplicationPause;

    Routine? StartRoutine(IEnumerator routine);
}
