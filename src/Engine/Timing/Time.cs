namespace Velmora.Engine;

/// <summary>Game time, which advances by the host's frame steps, and the wall clock.</summary>
public static class Time
{
    /// <summary>The longest step that a frame may take, so that a stall does not skip the game ahead.</summary>
    public const float MaxDelta = 0.1f;

    public const float FixedDelta = 0.02f;

    /// <summary>Absorbs rounding, so that sixty steps of a sixtieth end a wait of one second.</summary>
    internal const double Tolerance = 1e-5;

    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The wall clock in the player's time zone.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    /// <summary>How fast scaled time runs. Every scene starts at 1.</summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>Stops scaled time without touching the game's own <see cref="Scale"/>, while the host shows something over it.</summary>
    public static bool IsHeld { get; set; }

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static double Elapsed { get; private set; }

    public static double UnscaledElapsed { get; private set; }

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public static float SinceSceneLoad => (float)(Elapsed - Stage.ActiveScene.LoadedAt);

    public static int Frame { get; private set; }

    internal static void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = Math.Clamp(seconds, 0f, MaxDelta);
        Delta = IsHeld ? 0f : UnscaledDelta * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
    }
}
