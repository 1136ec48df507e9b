/*
 * Checks that ToEnum turns names, numbers and comma-separated lists into enum values, and falls
 * back to the given default otherwise. LogCapture is opened before each call to tell the two
 * fallbacks apart: unparsable text logs one error, empty or null text logs nothing.
 */
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Tests.Save;

namespace HordeSquad.Game.Tests.Converters;

public class StringExtendTests
{
    /// <summary>
    /// The list combines bits, 1 | 2 = 3, and 99 is accepted although no member has that value.
    /// </summary>
    [Theory]
    [InlineData("Single", ConverterKind.Single)]
    [InlineData("Spread", ConverterKind.Spread)]
    [InlineData("2", ConverterKind.Burst)]
    [InlineData("Single, Burst", ConverterKind.Single | ConverterKind.Burst)]
    [InlineData("99", (ConverterKind)99)]
    public void Names_numbers_and_lists_parse(string text, ConverterKind expected)
    {
        using var log = new LogCapture();

        Assert.Equal(expected, text.ToEnum(ConverterKind.None));
        Assert.Empty(log.Lines(LogLevel.Error));
    }

    /// <summary>
    /// Matching is case-sensitive, so "single" fails.
    /// </summary>
    [Theory]
    [InlineData("single")]
    [InlineData("Laser")]
    [InlineData("Single;Burst")]
    public void Text_that_does_not_parse_gives_the_default_with_an_error_line(string text)
    {
        using var log = new LogCapture();

        Assert.Equal(ConverterKind.Spread, text.ToEnum(ConverterKind.Spread));
        Assert.Equal(new[] { "Cannot Parse '" + text + "' to enum 'ConverterKind'" }, log.Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void Empty_text_gives_the_default_quietly(string? text)
    {
        using var log = new LogCapture();

        Assert.Equal(ConverterKind.Burst, text.ToEnum(ConverterKind.Burst));
        Assert.Empty(log.Sink.Entries);
    }
}
