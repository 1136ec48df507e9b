using HordeSquad.Game.Battle.Controls;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// The follow camera frames the squad where a player looks: well above the on-screen sticks, even when the
/// squad stands by the map's bottom edge, and the view never shows the backdrop past the map.
/// </summary>
[Collection(nameof(BattleWindowTests))]
public class SquadFramingWindowTests : IClassFixture<SquadFramingLevelOneRunFixture>, IClassFixture<SquadFramingLevelTenRunFixture>
{
    private readonly SquadFramingLevelOneRunFixture levelOne;
    private readonly SquadFramingLevelTenRunFixture levelTen;

    public SquadFramingWindowTests(SquadFramingLevelOneRunFixture levelOne, SquadFramingLevelTenRunFixture levelTen)
    {
        this.levelOne = levelOne;
        this.levelTen = levelTen;
    }

    /// <summary>A soldier's steel-blue helmet and kit (the zombies, grass, sand and sticks have no such blue-grey).</summary>
    private static bool Steel((int r, int g, int b, int a) p) =>
        p.b > p.r + 20 && p.b >= p.g + 8 && p.r > 100 && p.b < 215 && Math.Max(p.r, Math.Max(p.g, p.b)) - Math.Min(p.r, Math.Min(p.g, p.b)) < 70;

    /// <summary>The camera's backdrop colour, which shows only where no map is drawn.</summary>
    private static bool Backdrop((int r, int g, int b, int a) p) => Math.Abs(p.r - 26) < 9 && Math.Abs(p.g - 31) < 9 && Math.Abs(p.b - 41) < 9;

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_squad_stands_well_above_the_sticks_and_the_view_stays_on_the_map(int level)
    {
        WindowRunFixture run = level == 1 ? levelOne : levelTen;
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[LevelManager] no", run.Output, StringComparison.Ordinal);
        Assert.NotNull(run.Image);
        File.Copy(run.ScreenshotPath, Path.Combine(AppContext.BaseDirectory, $"window-squad-framing-{level}.png"), overwrite: true);
        int w = run.Image!.Width, h = run.Image.Height;
        var reference = BattleControlsLayout.Reference;
        var fit = Engine.UI.Core.Canvas.ScaleFor(w, h, reference);
        // The sticks' band: from their knobs' reach at the top down to the window's bottom edge.
        var bandTop = (int)(fit.Area.y + (reference.Y - BattleControlsLayout.StickInset.Y - BattleControlsLayout.StickRadius) * fit.Scale);
        // The world left of the buff column, below the HUD's panels.
        int worldLeft = 0, worldRight = (int)(w * 0.8f), worldTop = (int)(h * 0.26f);
        var clearance = (int)(h * 0.04f);

        int Box(int top, int bottom, Func<(int r, int g, int b, int a), bool> test) =>
            run.Count((worldLeft + worldRight) / 2, (top + bottom) / 2, (worldRight - worldLeft) / 2, (bottom - top) / 2, test);

        var above = Box(worldTop, bandTop - clearance, Steel);
        Assert.True(above > 100, $"level {level}: only {above} soldier pixels above the sticks' band (top at y {bandTop} of {h})");
        var low = Box(bandTop - clearance, h - 1, Steel);
        Assert.True(low < 20, $"level {level}: {low} soldier pixels level with or below the sticks (band top at y {bandTop} of {h})");
        var backdrop = Box(worldTop, h - 1, Backdrop);
        Assert.True(backdrop < 20, $"level {level}: {backdrop} backdrop pixels: the camera shows past the map's edge");
    }
}
