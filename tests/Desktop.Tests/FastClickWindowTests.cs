namespace HordeSquad.Desktop.Tests;

/// <summary>A click whose press and release both arrive between two frames still presses the button under it.</summary>
public sealed class FastClickWindowTests : IClassFixture<FastClickRunFixture>
{
    private readonly FastClickRunFixture run;

    public FastClickWindowTests(FastClickRunFixture run) => this.run = run;

    private static bool Cream((int r, int g, int b, int a) p) => p.r > 235 && p.g > 225 && p.b > 195 && p.b < 235;

    [Fact]
    public void A_fast_click_on_the_pause_button_brings_up_the_pause_panel()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        // The panel's cream card stands in the middle of the window, round its title.
        var cream = run.Count(WindowHost.StartWidth / 2, WindowHost.StartHeight / 2 + 20, 150, 40, Cream);
        Assert.True(cream > 5000, $"no pause panel after the fast click ({cream} cream pixels)");
        Assert.Contains("Game Core goto PauseGame", run.LogText, StringComparison.Ordinal);
    }
}
