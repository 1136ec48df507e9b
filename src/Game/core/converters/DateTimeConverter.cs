using System.Globalization;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Core.Converters;

/// <summary>Dates kept as text in the profile, and the clock text of countdowns.</summary>
public static class DateTimeConverter
{
    /// <summary>
    /// The local time of the run's one clock, which countdowns measure against. The host sets the clock
    /// at boot (a test sets it here or on the platform, once); until then it reads the earliest date, so
    /// nothing here depends on the machine's time by accident.
    /// </summary>
    public static Func<DateTime> localNow
    {
        get => PlatformServices.Current.LocalNow ?? Unset;
        set => PlatformServices.Current.LocalNow = ReferenceEquals(value, Unset) ? null : value;
    }

    private static readonly Func<DateTime> Unset = () => DateTime.MinValue;

    /// <summary>
    /// <paramref name="time"/> as text that reads back the same on any machine: the invariant
    /// round-trip form ("1999-01-01T00:00:00.0000000").
    /// </summary>
    public static string ToRoundTripText(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// Stored date text back as a date: the exact round-trip form first (what we write), then the
    /// current culture's own conventions and calendar (text the player's machine wrote: "03/04/2024"
    /// is 3 April in en-GB, a Thai Buddhist year stays Buddhist), then the invariant culture's;
    /// anything else, null or empty gives <see cref="DateTime.MinValue"/>.
    /// </summary>
    public static DateTime ToDateTime(string? time)
    {
        if (string.IsNullOrWhiteSpace(time)) return DateTime.MinValue;
        if (DateTime.TryParseExact(time, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed)) return parsed;
        if (DateTime.TryParse(time, CultureInfo.CurrentCulture, DateTimeStyles.None, out parsed)) return parsed;
        if (DateTime.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out parsed)) return parsed;
        return DateTime.MinValue;
    }

    /// <summary>
    /// The time left until <paramref name="pointTime"/> (local time) as "mm:ss", or "hh:mm:ss" once an
    /// hour or more is left; empty text when the moment has come. Whole days are folded into the hours
    /// ("26:03:00" for a day, 2 h and 3 min) so a long wait never reads as a short one.
    /// </summary>
    public static string ToCountDown(DateTime pointTime) => ToCountDown(pointTime, localNow());

    /// <summary>Like <see cref="ToCountDown(DateTime)"/> against an explicit <paramref name="now"/>.</summary>
    public static string ToCountDown(DateTime pointTime, DateTime now)
    {
        var remaining = pointTime - now;
        if (remaining.TotalSeconds <= 0) return string.Empty;
        var hours = (long)Math.Floor(remaining.TotalHours);
        var invariant = CultureInfo.InvariantCulture;
        return hours == 0
            ? remaining.Minutes.ToString("00", invariant) + ":" + remaining.Seconds.ToString("00", invariant)
            : hours.ToString("00", invariant) + ":" + remaining.Minutes.ToString("00", invariant) + ":" + remaining.Seconds.ToString("00", invariant);
    }
}
