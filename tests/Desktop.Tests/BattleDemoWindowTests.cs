/*
 * Judges the battle demo scene by the colours in one screenshot. The fixture has already run the
 * window when the test starts, so the test only reads its exit code, output and image. Pixel
 * positions are derived from the image size and the scene's own constants, so they follow the
 * window's size.
 */
using HordeSquad.Game.Dev;

namespace HordeSquad.Desktop.Tests;

public class BattleDemoWindowTests : IClassFixture<BattleDemoRunFixture>
{
    private readonly BattleDemoRunFixture run;

    public BattleDemoWindowTests(BattleDemoRunFixture run) => this.run = run;



    [Fact]
    public void The_soldier_stands_out_in_the_middle_of_the_grass_map_with_a_stick_in_each_bottom_corner()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.False(run.Output.Contains($"no scene named \"{BattleDemoScene.Name}\"", StringComparison.Ordinal),
            "the window does not know the demo scene: it must be listed in DevScenes");
        Assert.NotNull(run.Image);
        // Copied before the pixel checks, so a failed check still leaves a picture to look at.
        Directory.CreateDirectory(Path.GetDirectoryName(BattleDemoRunFixture.KeptCopy)!);
        File.Copy(run.ScreenshotPath, BattleDemoRunFixture.KeptCopy, overwrite: true);
        int w = run.Image!.Width, h = run.Image.Height;

        // The floor fills the view: the confined camera never shows past the map.
        var grass = run.Count(w / 2, h / 2, w / 2, h / 2, WindowRunFixture.Grassy);
        Assert.True(grass > w * h * 0.6, $"only {grass} of {w * h} pixels look like grass");

        // The camera follows the soldier, framing him a little below the centre.
        var ppu = h / (2f * BattleDemoScene.ViewSize);
        // ViewSize is half the view's height in world units, so ppu is pixels per unit; image y
        // grows downwards, putting the feet 0.6 units below the centre.
        var feet = (int)(h / 2f + 0.6f * ppu);
        var soldier = run.Count(w / 2, feet - (int)(0.5f * ppu), (int)(1.2f * ppu), (int)(1.1f * ppu), p => !WindowRunFixture.Grassy(p));
        Assert.True(soldier > 500, $"only {soldier} non-grass pixels where the soldier should be");

        // Knobs (light discs) at the stick centres near the bottom corners.
        var scale = h / 1920f;
        // The inset is in units of a 1920-high canvas, measured from the bottom corners.
        var stickY = (int)(h - BattleDemoScene.StickInset.Y * scale);
        foreach (var stickX in new[] { (int)(BattleDemoScene.StickInset.X * scale), (int)(w - BattleDemoScene.StickInset.X * scale) })
        {
            // Half-extents of 15 cover roughly 900 pixels, so 700 demands a nearly filled box.
            var knob = run.Count(stickX, stickY, 15, 15, p => p.r > 180 && p.g > 180 && p.b > 170 && !WindowRunFixture.Grassy(p));
            Assert.True(knob > 700, $"stick at ({stickX}, {stickY}): only {knob} knob pixels");
        }
    }
}
