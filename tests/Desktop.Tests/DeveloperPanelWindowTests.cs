using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Data.DevTools;

namespace HordeSquad.Desktop.Tests;

/// <summary>The developer panel in the real window after its ten taps: the flag's toggle, the debug group and the log view show.</summary>
public sealed class DeveloperPanelWindowTests : IClassFixture<DeveloperPanelRunFixture>
{
    private readonly DeveloperPanelRunFixture run;

    public DeveloperPanelWindowTests(DeveloperPanelRunFixture run) => this.run = run;

    /// <summary>Pixels inside a reference-pixel rectangle (1080 x 1920 canvas, y down) that pass <paramref name="test"/>.</summary>
    private int Count(Rect r, Func<(int r, int g, int b, int a), bool> test)
    {
        var scale = run.Image!.Width / 1080f;
        var hits = 0;
        for (var y = (int)(r.y * scale); y < (int)((r.y + r.height) * scale); y++)
            for (var x = (int)(r.x * scale); x < (int)((r.x + r.width) * scale); x++)
                if (test(run.Pixel(x, y))) hits++;
        return hits;
    }

    [Fact]
    public void Ten_taps_unlock_the_panel_and_its_log_shows_in_the_window()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        var flag = DeveloperPanelView.FlagToggle;
        // The toggle only shows once the flag is on; its check mark is green.
        Assert.True(Count(new Rect(flag.x, flag.y, flag.height, flag.height), p => p.g > 150 && p.g > p.r + 40 && p.g > p.b + 40) > 20, "no check mark on the flag's toggle");
        // The debug group's buttons: blue share, green auto play, yellow buffs.
        var group = DeveloperPanelView.Group;
        Assert.True(Count(group, p => p.b > 200 && p.r < 120) > 500, "the share button is missing");
        Assert.True(Count(group, p => p.r > 220 && p.g > 170 && p.b < 90) > 500, "the buffs button is missing");
        // The log view holds light text on its dark panel.
        var log = DeveloperPanelView.LogView;
        Assert.True(Count(new Rect(log.x, log.y, log.width, 220), p => p.r > 170 && p.g > 170 && p.b > 150) > 100, "the log view shows no lines");
        Assert.Contains("a sample error line", run.Output, StringComparison.Ordinal);
    }
}
