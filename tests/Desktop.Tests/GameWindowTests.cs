using HordeSquad.Engine.Rendering;

namespace HordeSquad.Desktop.Tests;

public class GameWindowTests : IClassFixture<GameRunFixture>
{
    private readonly GameRunFixture run;

    public GameWindowTests(GameRunFixture run) => this.run = run;

    [Fact]
    public void The_game_boots_its_root_scene_and_draws_the_title_card()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        // The card is centred on the world origin, which sits at the middle of the window.
        var (r, g, b, _) = run.Pixel(WindowHost.StartWidth / 2, WindowHost.StartHeight / 2);
        var want = new Color(0.91f, 0.33f, 0.20f).ToRgba32();
        Assert.InRange(r, (int)(want & 0xFF) - 2, (int)(want & 0xFF) + 2);
        Assert.InRange(g, (int)((want >> 8) & 0xFF) - 2, (int)((want >> 8) & 0xFF) + 2);
        Assert.InRange(b, (int)((want >> 16) & 0xFF) - 2, (int)((want >> 16) & 0xFF) + 2);
        var bright = 0;
        for (var y = 200; y < 290; y++)
            for (var x = 0; x < run.Image!.Width; x++)
            {
                var p = run.Pixel(x, y);
                if (p.r > 200 && p.g > 200 && p.b > 200) bright++;
            }
        Assert.True(bright > 500, $"title line looks empty ({bright} bright pixels)");
    }

    [Fact]
    public void The_console_stays_quiet_and_the_log_file_keeps_every_line()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[Warning]", run.ConsoleOutput, StringComparison.Ordinal);
        Assert.DoesNotContain("[Info]", run.ConsoleOutput, StringComparison.Ordinal);
        Assert.Contains("horde-squad.log", run.ConsoleOutput, StringComparison.Ordinal);
        // The start-up's own lines, warnings included, are all in the file.
        Assert.Contains("[Warning] [QualityManager] graphicSlider NULL", run.LogText, StringComparison.Ordinal);
        Assert.Contains("[Info] [Host]", run.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_normal_quit_logs_no_warning_or_error()
    {
        Assert.Contains(WindowHost.QuitLine, run.LogText, StringComparison.Ordinal);
        Assert.Empty(run.ProblemsAfterQuit());
    }
}
