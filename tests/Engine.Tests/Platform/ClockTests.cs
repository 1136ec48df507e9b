/*
 * Checks the two clocks: FakeClock, which a test moves by hand, and SystemClock, which follows the
 * machine. Wall time and realtime are checked apart, because a changed date must not disturb
 * measured durations.
 */
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tests.Platform;

public sealed class ClockTests
{
    [Fact]
    public void A_fake_clock_moves_only_when_told()
    {
        var clock = new FakeClock(new DateTime(2026, 3, 31, 23, 30, 0, DateTimeKind.Utc)) { LocalOffset = TimeSpan.FromHours(2) };
        // 23:30 UTC plus the two-hour offset is 01:30 on the next day.
        Assert.Equal(new DateTime(2026, 4, 1, 1, 30, 0), clock.LocalNow); // already tomorrow for the player
        Assert.Equal(DateTimeKind.Local, clock.LocalNow.Kind);

        clock.Advance(TimeSpan.FromMinutes(90));
        Assert.Equal(new DateTime(2026, 4, 1, 1, 0, 0, DateTimeKind.Utc), clock.UtcNow);
        // Advance moves both clocks: 90 minutes is 90 * 60 = 5400 seconds.
        Assert.Equal(5400.0, clock.RealtimeSeconds);

        // Setting the wall clock back (the player changed the date) leaves realtime alone.
        clock.UtcNow = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
        // The value set had an Unspecified kind, yet it reads back as UTC.
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        Assert.Equal(5400.0, clock.RealtimeSeconds);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(TimeSpan.FromSeconds(-1)));
    }

    [Fact]
    public void The_system_clock_gives_utc_and_never_runs_backwards()
    {
        var clock = new SystemClock();
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        Assert.Equal(DateTimeKind.Local, clock.LocalNow.Kind);
        var previous = clock.RealtimeSeconds;
        Assert.True(previous >= 0);
        for (var i = 0; i < 1000; i++)
        {
            var now = clock.RealtimeSeconds;
            // Equal readings are allowed, since two quick reads can fall on the same tick.
            Assert.True(now >= previous);
            previous = now;
        }
    }
}
