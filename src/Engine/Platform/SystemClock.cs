using System.Diagnostics;

namespace HordeSquad.Engine.Platform;

/// <summary>The real clock of the machine; the one place in the game that reads it.</summary>
public sealed class SystemClock : IClock
{
    // Everything else is banned from touching DateTime.UtcNow and Stopwatch so that time stays
    // injectable; this class is the injection point, so it alone is allowed to read them.
#pragma warning disable RS0030
    private readonly long startTicks = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;

    /// <inheritdoc />
    public DateTime LocalNow => DateTime.UtcNow.ToLocalTime();

    /// <inheritdoc />
    public double RealtimeSeconds => (Stopwatch.GetTimestamp() - startTicks) / (double)Stopwatch.Frequency;
#pragma warning restore RS0030
}
