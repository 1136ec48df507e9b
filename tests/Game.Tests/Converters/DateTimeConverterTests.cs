/*
 * Checks date text and countdown text from DateTimeConverter under many cultures. InCulture swaps
 * the current culture around a piece of work, so writing and reading can happen under different
 * cultures in one test. The date tests cover round trips, text in a culture's own form, and input
 * that is no date; the countdown tests use the fixed now, passed in directly or through the
 * replaceable localNow clock.
 */
using System.Globalization;
using HordeSquad.Game.Core.Converters;

namespace HordeSquad.Game.Tests.Converters;

public class DateTimeConverterTests
{
    private static readonly DateTime now = new(2024, 5, 6, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Restores the previous culture even if body throws. Everything that depends on the culture
    /// must finish inside body: a lazy query returned from it would run after the culture is put
    /// back.
    /// </summary>
    private static T InCulture<T>(string culture, Func<T> body)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try { return body(); }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    public static TheoryData<string, string> CulturePairs => new()
    {
        { "en-US", "de-DE" },
        { "de-DE", "en-US" },
        { "ar-SA", "ja-JP" }, // a different calendar on the writing side
        { "fr-FR", "th-TH" }, // and on the reading side
        { "invariant", "tr-TR" },
    };

    [Theory]
    [MemberData(nameof(CulturePairs))]
    public void Date_text_written_in_one_culture_reads_back_in_another(string writer, string reader)
    {
        var time = new DateTime(1999, 1, 1, 0, 0, 0);
        var later = new DateTime(2031, 12, 31, 23, 59, 58, 123);
        string Culture(string name) => name == "invariant" ? "" : name;

        var texts = InCulture(Culture(writer), () => new[] { DateTimeConverter.ToRoundTripText(time), DateTimeConverter.ToRoundTripText(later) });
        // ToArray forces the parsing to happen while the reader's culture is still current.
        var back = InCulture(Culture(reader), () => texts.Select(DateTimeConverter.ToDateTime).ToArray());

        Assert.Equal(new[] { time, later }, back);
        Assert.Equal("1999-01-01T00:00:00.0000000", texts[0]);
    }

    [Fact]
    public void Text_in_the_current_cultures_own_form_is_read_when_the_invariant_form_fails()
    {
        // 31 cannot be a month, so a month-first reading of this text fails instead of giving a
        // wrong date.
        var read = InCulture("de-DE", () => DateTimeConverter.ToDateTime("31.12.2020 13:45:00"));

        Assert.Equal(new DateTime(2020, 12, 31, 13, 45, 0), read);
    }

    // Day and month both at most 12, so a month-first reading of day-first text shows.
    public static TheoryData<string> WritingCultures => new()
    {
        "en-GB", "fr-FR", "de-DE", "tr-TR", "en-US", "ja-JP",
        "th-TH", // Thai Buddhist calendar: 2024 is written as 2567
        "fa-IR", // Persian calendar
        "ar-SA", // Um Al-Qura calendar
    };

    [Theory]
    [MemberData(nameof(WritingCultures))]
    public void Text_a_culture_wrote_in_its_own_form_reads_back_in_that_culture(string culture)
    {
        var time = new DateTime(2024, 4, 3, 13, 45, 6);

        var back = InCulture(culture, () => DateTimeConverter.ToDateTime(time.ToString(CultureInfo.CurrentCulture)));

        Assert.Equal(time, back);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("   ")]
    [InlineData("yesterday")]
    [InlineData("2020-13-45")]
    public void Text_that_is_no_date_gives_the_earliest_date(string? text)
    {
        var read = InCulture("en-US", () => DateTimeConverter.ToDateTime(text));

        Assert.Equal(DateTime.MinValue, read);
        // About 739,000 days lie between year 1 and now, so unreadable text counts as very long
        // ago.
        Assert.True((now - read).TotalDays > 700_000);
    }

    /// <summary>
    /// Under an hour the text is mm:ss, from one hour on hh:mm:ss; fractions are dropped, so 400 ms
    /// still gives 00:00, while zero or less gives no text.
    /// </summary>
    public static TheoryData<TimeSpan, string> CountDowns => new()
    {
        { TimeSpan.FromSeconds(90), "01:30" },
        { new TimeSpan(3, 4, 5), "03:04:05" },
        { new TimeSpan(0, 59, 59), "59:59" },
        { TimeSpan.FromMilliseconds(400), "00:00" },
        { new TimeSpan(1, 0, 0), "01:00:00" },
        // Whole days fold into the hours instead of vanishing.
        { new TimeSpan(1, 2, 3, 0), "26:03:00" },
        { new TimeSpan(1, 0, 5, 0), "24:05:00" },
        { new TimeSpan(4, 4, 0, 0), "100:00:00" },
        { TimeSpan.Zero, "" },
        { TimeSpan.FromSeconds(-5), "" },
        { TimeSpan.FromDays(-3), "" },
    };

    [Theory]
    [MemberData(nameof(CountDowns))]
    public void Countdown_text_for_the_time_left(TimeSpan left, string expected)
    {
        // An Arabic culture is current here, so digits or separators taken from it would break the
        // expected text.
        Assert.Equal(expected, InCulture("ar-SA", () => DateTimeConverter.ToCountDown(now + left, now)));
    }

    [Fact]
    public void Countdown_without_an_explicit_now_reads_the_injected_clock()
    {
        // localNow is static, so the clock is put back in finally for later tests.
        var previous = DateTimeConverter.localNow;
        DateTimeConverter.localNow = () => now;
        try
        {
            Assert.Equal("01:30", DateTimeConverter.ToCountDown(now.AddSeconds(90)));
        }
        finally
        {
            DateTimeConverter.localNow = previous;
        }
    }
}
