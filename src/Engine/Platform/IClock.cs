namespace HordeSquad.Engine.Platform;

/// <summary>
/// The wall clock. Daily rewards, timestamps in saves and "real time" timers read it from here,
/// so tests can freeze or jump time instead of waiting for it.
/// </summary>
public interface IClock
{
    /// <summary>The current date and time in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The current date and time in the player's time zone (for "is it a new day" checks).</summary>
    DateTime LocalNow { get; }

    /// <summary>Monotonic seconds since the clock was created; never jumps when the wall clock is changed.</summary>
    double RealtimeSeconds { get; }
}
