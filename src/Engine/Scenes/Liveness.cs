using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine;

/// <summary>A destroyed object counts as absent: these tell both cases from a living one.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };
}
