/*
 * Drives StartupReport with a fake clock through two scene loads and draws, then checks the
 * closing summary and the first frame's own line in the captured output.
 */
using HordeSquad.Engine.Platform;

namespace HordeSquad.Desktop.Tests;

public sealed class StartupReportTests
{
    [Theory]
    [InlineData(true, "[Startup] first frame at 250.0 ms after Main, home at 900.0 ms after Main")]
    [InlineData(false, "[Startup] first frame at 250.0 ms after Main, home never reached")]
    public void The_closing_lines_give_the_first_frame_and_the_home_screen_times(bool homeShown, string expected)
    {
        var clock = new FakeClock();
        var output = new StringWriter();
        var report = new StartupReport(true, clock, output) { HomeScene = "2_Idle" };
        clock.RealtimeSeconds = 0.25;
        report.SceneLoaded("1_Root");
        report.Drawn();
        clock.RealtimeSeconds = 0.9;
        // With homeShown false the second scene is not HomeScene, so a draw at the same 0.9 s must
        // be summed up as home never reached.
        report.SceneLoaded(homeShown ? "2_Idle" : "3_Other");
        report.Drawn();
        report.Finish();
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(expected, lines);
        // Every step's own line is still there.
        Assert.Contains(lines, l => l.EndsWith("first frame with \"1_Root\"", StringComparison.Ordinal));
    }
}
