namespace HordeSquad.Engine.Platform;

/// <summary>A clock tests set by hand: nothing moves until they say so.</summary>
public sealed class FakeClock : IClock
{
    private DateTime utcNow;

    /// <summary>Starts at <paramref name="utcStart"/> (default 2026-01-01 00:00 UTC) with zero realtime seconds.</summary>
    public FakeClock(DateTime? utcStart = null)
    {
        UtcNow = utcStart ?? new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    }

    /// <summary>The current time in UTC; settable (a value of another kind is converted to UTC).</summary>
    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = value.Kind switch
        {
            DateTimeKind.Utc => value,
            DateTimeKind.Local => value.ToUniversalTime(),
            _ => DateTime.SpecifyKind(value, DateTimeKind.Utc),
        };
    }

    /// <summary>Offset of the pretend time zone from UTC; zero unless a test needs another zone.</summary>
    public TimeSpan LocalOffset { get; set; } = TimeSpan.Zero;

    /// <inheritdoc />
    public DateTime LocalNow => DateTime.SpecifyKind(utcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Monotonic seconds; settable, and moved along by <see cref="Advance"/>.</summary>
    public double RealtimeSeconds { get; set; }

    /// <summary>Moves both the wall clock and the realtime seconds forward by <paramref name="step"/>.</summary>
    public void Advance(TimeSpan step)
    {
        // Realtime is monotonic by contract; to move the wall clock back, set UtcNow instead.
        if (step < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(step), "a clock only advances");
        utcNow += step;
        RealtimeSeconds += step.TotalSeconds;
    }
}
