using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.UI;

namespace HordeSquad.Desktop.Tests;

/// <summary>The loading screen before a battle covers what is under it, and its texts stand on their own plate.</summary>
public sealed class BattleLoadingWindowTests : IClassFixture<BattleLoadingRunFixture>
{
    private readonly BattleLoadingRunFixture run;

    public BattleLoadingWindowTests(BattleLoadingRunFixture run) => this.run = run;

    private static bool Light((int r, int g, int b, int a) p) => p.r > 170 && p.g > 170 && p.b > 170;

    private static bool Backdrop((int r, int g, int b, int a) p)
    {
        var c = RootCanvas.Backdrop;
        return Math.Abs(p.r - c.r * 255) < 10 && Math.Abs(p.g - c.g * 255) < 10 && Math.Abs(p.b - c.b * 255) < 10;
    }

    [Fact]
    public void The_loading_screen_is_opaque_over_the_home_and_the_battle()
    {
        // The loading screen is up: its status line shows.
        var status = run.CountOnCanvas(RootCanvas.StatusRect, RootCanvas.Reference, Light);
        Assert.True(status > 150, $"the loading screen is not up at frame {BattleLoadingRunFixture.LoadingFrame} ({status} status pixels)");
        // Between the title and the plate, and above the title, nothing but the backdrop: no home, no field, no HUD.
        foreach (var band in new[] { new Rect(0, -200, 1000, 160), new Rect(0, 500, 1000, 300) })
        {
            var area = (int)(band.width * band.height / 4);
            var other = run.CountOnCanvas(band, RootCanvas.Reference, p => !Backdrop(p));
            Assert.True(other < area / 100, $"{other} pixels in the band at y {band.y} are not the loading screen's backdrop");
        }
    }

    [Fact]
    public void The_status_bar_and_percentage_stand_on_a_plate_of_their_own()
    {
        var plate = RootCanvas.TextPlateRect;
        // Left of the bar, inside the plate: the plate's slate blue, neither the backdrop nor the field.
        var beside = new Rect(plate.x - plate.width / 2 + 40, RootCanvas.BarRect.y, 40, 40);
        var covered = run.CountOnCanvas(beside, RootCanvas.Reference, p => !Backdrop(p) && p.b > p.r + 15 && p.b > p.g && p.r < 110);
        Assert.True(covered > 60, $"only {covered} plate pixels beside the bar");
    }

    [Fact]
    public void Quitting_while_the_level_loads_logs_no_warning_or_error()
    {
        Assert.Contains(WindowHost.QuitLine, run.LogText, StringComparison.Ordinal);
        Assert.Empty(run.ProblemsAfterQuit());
    }
}
