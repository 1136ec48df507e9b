/*
 * Checks one screenshot of the battle units scene for grass, the soldier, the zombies with their
 * HP bars, sparks and bomb blasts. The fixture runs the window once; the test then turns the
 * scene's own world positions into pixels and counts matching colours in boxes around them.
 * Because positions come from the scene's constants, moving a unit there moves the sampled box
 * too.
 */
using System.Numerics;
using HordeSquad.Game.Dev;

namespace HordeSquad.Desktop.Tests;

public class BattleUnitsWindowTests : IClassFixture<BattleUnitsRunFixture>
{
    private readonly BattleUnitsRunFixture run;

    public BattleUnitsWindowTests(BattleUnitsRunFixture run) => this.run = run;


    /// <summary>The enemy bar's red fill.</summary>
    private static bool BarRed((int r, int g, int b, int a) p) => p.r > 200 && p.g < 120 && p.b < 120;

    /// <summary>Shotgun sparks and flames: hot orange.</summary>
    private static bool Spark((int r, int g, int b, int a) p) => p.r > 220 && p.g > 90 && p.g < 200 && p.b < 100;

    /// <summary>The bomb blast's pale yellow glow.</summary>
    private static bool Blast((int r, int g, int b, int a) p) => p.r > 200 && p.g > 190 && p.b < 170 && !WindowRunFixture.Grassy(p);


    [Fact]
    public void The_soldier_fires_into_three_zombies_that_show_hp_bars_and_sparks_under_a_bomb_rain()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.False(run.Output.Contains($"no scene named \"{BattleUnitsScene.Name}\"", StringComparison.Ordinal),
            "the window does not know the scene: it must be registered in DevScenes");
        Assert.NotNull(run.Image);
        Directory.CreateDirectory(Path.GetDirectoryName(BattleUnitsRunFixture.KeptCopy)!);
        File.Copy(run.ScreenshotPath, BattleUnitsRunFixture.KeptCopy, overwrite: true);
        int w = run.Image!.Width, h = run.Image.Height;
        // Places the world origin at the window's centre, so this conversion holds only while the
        // scene's camera looks at the origin.
        var ppu = h / (2f * BattleUnitsScene.ViewSize);
        (int x, int y) Px(Vector2 world) => ((int)(w / 2f + world.X * ppu), (int)(h / 2f - world.Y * ppu));
        int U(float units) => (int)(units * ppu);

        // Half sizes of half the window make the box cover the whole picture.
        var grass = run.Count(w / 2, h / 2, w / 2, h / 2, WindowRunFixture.Grassy);
        Assert.True(grass > w * h * 0.5, $"only {grass} of {w * h} pixels look like grass");

        // The box is centred 0.6 units above the soldier's position and reaches 0.8 up and down,
        // so it spans from 0.2 below that position to 1.4 above it.
        var (sx, sy) = Px(BattleUnitsScene.SoldierAt + new Vector2(0f, 0.6f));
        var soldier = run.Count(sx, sy, U(0.6f), U(0.8f), p => !WindowRunFixture.Grassy(p));
        Assert.True(soldier > 400, $"only {soldier} non-grass pixels where the soldier stands");

        var sparks = 0;
        foreach (var at in BattleUnitsScene.ZombiesAt)
        {
            var (zx, zy) = Px(at + new Vector2(0f, 0.6f));
            var body = run.Count(zx, zy, U(0.5f), U(0.7f), p => !WindowRunFixture.Grassy(p));
            Assert.True(body > 300, $"zombie at {at}: only {body} non-grass pixels");
            var (bx, by) = Px(at + new Vector2(0f, 1.75f));
            // The bar's dark track spans it; some red fill is left (no zombie can fall before the screenshot).
            var track = run.Count(bx, by, U(0.6f), U(0.15f), p => p.r < 90 && p.g < 90 && p.b < 110);
            var fill = run.Count(bx, by, U(0.6f), U(0.15f), BarRed);
            // Both colours are required: the track alone would also match an empty bar, and the
            // fill alone could come from other red pixels nearby.
            Assert.True(track > 200 && fill > 8, $"zombie at {at}: {track} track and {fill} red fill pixels where its HP bar should be");
            // Summed over the zombies rather than asserted for each, so one without sparks in this
            // frame does not fail the test.
            sparks += run.Count(zx, zy, U(0.9f), U(0.9f), Spark);
        }
        Assert.True(sparks > 40, $"only {sparks} spark pixels round the zombies");

        // Centred a quarter of the way down with a quarter-height reach, the box covers exactly
        // the upper half.
        var blast = run.Count(w / 2, h / 4, w / 2, h / 4, Blast);
        Assert.True(blast > 1500, $"only {blast} blast pixels in the upper half: no bomb rain to be seen");
    }
}
