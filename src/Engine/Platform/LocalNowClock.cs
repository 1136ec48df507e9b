namespace HordeSquad.Engine.Platform;

/// <summary>
/// A clock read from a function of local time: what a test hands the converters' <c>localNow</c>
/// becomes the run's one clock, so ads, saves and countdowns all read the same moment.
/// </summary>
public sealed class LocalNowClock : IClock
{
    private readonly DateTime start;

    /// <summary>A clock answering <paramref name="source"/>.</summary>
    public LocalNowClock(Func<DateTime> source)
    {
        Source = source ?? throw new ArgumentNullException(nameof(source));
        start = source();
    }

    /// <summary>The function the local time is read from.</summary>
    public Func<DateTime> Source { get; }

    /// <inheritdoc />
    public DateTime LocalNow => Source();

    /// <inheritdoc />
    public DateTime UtcNow => DateTime.SpecifyKind(Source(), DateTimeKind.Local).ToUniversalTime();

    /// <summary>Seconds the source moved since this clock was made.</summary>
    public double RealtimeSeconds => (Source() - start).TotalSeconds;
}
