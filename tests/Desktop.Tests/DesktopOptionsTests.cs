using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Desktop.Tests;

public class DesktopOptionsTests
{
    // args (space separated), frames, screenshot, data dir, seed
    public static TheoryData<string, int?, string?, string?, int?> Cases => new()
    {
        { "", null, null, null, null },
        { "--frames 30 --screenshot out.png", 30, "out.png", null, null },
        { "--frames=5 --seed=-7 --data-dir=/tmp/hs", 5, null, "/tmp/hs", -7 },
        { "--data-dir /tmp/a --seed 42", null, null, "/tmp/a", 42 },
        // Bad numbers are left out, the rest still counts.
        { "--frames 0 --seed 1", null, null, null, 1 },
        { "--frames -3", null, null, null, null },
        { "--frames ten --seed 1.5", null, null, null, null },
        { "--frames 99999999999", null, null, null, null },
        // A later bad value does not erase an earlier good one.
        { "--frames 10 --frames nope", 10, null, null, null },
        // A missing value must not swallow the next option.
        { "--screenshot --frames 3", 3, null, null, null },
        { "--frames", null, null, null, null },
        { "--screenshot=", null, null, null, null },
        // Unknown options and stray words are skipped.
        { "--fullscreen --frames 2 stray --unknown=1", 2, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parses_each_option_and_treats_bad_values_as_absent(string line, int? frames, string? screenshot, string? dataDir, int? seed)
    {
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var o = DesktopOptions.Parse(args);
        Assert.Equal(frames, o.Frames);
        Assert.Equal(screenshot, o.ScreenshotPath);
        Assert.Equal(dataDir, o.DataDir);
        Assert.Equal(seed, o.Seed);
    }

    [Theory]
    [InlineData("--battle 3 --seed 7", 3)]
    [InlineData("--battle=12", 12)]
    [InlineData("--battle 0", null)]
    [InlineData("--battle two", null)]
    [InlineData("--battle --frames 9", null)]
    public void Reads_the_level_to_open_straight_away(string line, int? level) =>
        Assert.Equal(level, DesktopOptions.Parse(line.Split(' ')).Battle);

    [Theory]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--what 1", "--what")]
    [InlineData("loose", "loose")]
    [InlineData("--screenshot a.png", "--screenshot only works together with --frames")]
    public void Logs_what_it_ignores(string line, string expected)
    {
        using var capture = new LogCapture();
        DesktopOptions.Parse(line.Split(' '));
        Assert.True(capture.Contains(expected, LogLevel.Warning), $"no warning mentioning {expected}");
    }

    [Theory]
    [InlineData("", false, false)]
    [InlineData("--startup-report", true, false)]
    [InlineData("--frames 30 --startup-report --sink-test", true, true)]
    // A flag takes no value: the word after it is a stray argument, not swallowed.
    [InlineData("--startup-report 1 --frames 2", true, false)]
    [InlineData("--startup-report=yes", false, false)]
    public void Reads_the_start_up_report_flag_without_taking_a_value(string line, bool report, bool sinkTest)
    {
        var o = DesktopOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(report, o.StartupReport);
        Assert.Equal(sinkTest, o.SinkTest);
        if (line.Contains("--frames 2", StringComparison.Ordinal)) Assert.Equal(2, o.Frames);
    }

    [Fact]
    public void Resident_memory_is_read_from_the_status_lines_in_bytes()
    {
        var status = new[] { "Name:\tHordeSquad", "VmHWM:\t  204800 kB", "VmRSS:\t  102400 kB", "Threads:\t12" };
        Assert.Equal((102400L * 1024, 204800L * 1024), ResidentMemory.Parse(status));
        // A status without a peak line reports the current figure as the peak; garbage reads as nothing.
        Assert.Equal((2048L, 2048L), ResidentMemory.Parse(new[] { "VmRSS: 2 kB" }));
        Assert.Equal((0L, 0L), ResidentMemory.Parse(new[] { "VmRSS: lots", "VmHWM:" }));
    }
}
