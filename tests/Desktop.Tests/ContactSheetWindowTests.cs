/*
 * Checks the art contact sheet's soldier grid, with weapon types across and tiers down. For each
 * cell the test counts pixels that differ from the background, and it gathers their colours into
 * one mean per tier. Those means are then compared pair by pair, so a tier that merely repeats
 * another's look fails.
 */
using HordeSquad.Game.Content.Art;
using HordeSquad.Game.Dev;

namespace HordeSquad.Desktop.Tests;

public class ContactSheetWindowTests : IClassFixture<ContactSheetRunFixture>
{
    private readonly ContactSheetRunFixture run;

    public ContactSheetWindowTests(ContactSheetRunFixture run) => this.run = run;

    /// <summary>
    /// Assumes a view 26 world units high centred on the origin: an image 1040 high gives 40 pixels
    /// per unit. It needs the image, so call it only after the null check.
    /// </summary>
    private (int x, int y) Screen(float wx, float wy)
    {
        var ppu = run.Image!.Height / 26f;
        return ((int)(run.Image.Width / 2f + wx * ppu), (int)(run.Image.Height / 2f - wy * ppu));
    }

    [Fact]
    public void Every_soldier_cell_is_drawn_and_the_tiers_look_different()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        Directory.CreateDirectory(Path.GetDirectoryName(ContactSheetRunFixture.KeptCopy)!);
        File.Copy(run.ScreenshotPath, ContactSheetRunFixture.KeptCopy, overwrite: true);

        var background = run.Pixel(2, run.Image!.Height - 2);
        var types = ArtNames.WeaponTypes;
        // Centres the row on zero: three types would sit at minus one, zero and plus one cell.
        var left = -(types.Length - 1) * ContactSheetScene.SoldierCell * 0.5f;
        var tierColours = new List<(double r, double g, double b)>();
        for (var tier = 1; tier <= ArtNames.Tiers; tier++)
        {
            double r = 0, g = 0, b = 0;
            var n = 0;
            for (var i = 0; i < types.Length; i++)
            {
                var (cx, cy) = Screen(left + i * ContactSheetScene.SoldierCell, ContactSheetScene.SoldierTop - (tier - 1) * ContactSheetScene.SoldierCell);
                var drawn = 0;
                for (var y = cy - 20; y <= cy + 20; y++)
                    for (var x = cx - 20; x <= cx + 20; x++)
                    {
                        var p = run.Pixel(x, y);
                        if (Math.Abs(p.r - background.r) + Math.Abs(p.g - background.g) + Math.Abs(p.b - background.b) < 30) continue;
                        drawn++;
                        r += p.r; g += p.g; b += p.b; n++;
                    }
                // Also keeps the mean below sound, since each cell that passes adds pixels to n
                // and the division cannot be by zero.
                Assert.True(drawn > 150, $"{types[i]} tier {tier}: only {drawn} pixels drawn");
            }
            tierColours.Add((r / n, g / n, b / n));
        }
        for (var a = 0; a < tierColours.Count; a++)
            for (var c = a + 1; c < tierColours.Count; c++)
            {
                // Means of (100, 100, 100) and (105, 104, 103) are 12 apart, which still counts as
                // alike.
                var d = Math.Abs(tierColours[a].r - tierColours[c].r) + Math.Abs(tierColours[a].g - tierColours[c].g) + Math.Abs(tierColours[a].b - tierColours[c].b);
                Assert.True(d > 12, $"tiers {a + 1} and {c + 1} look alike (mean colour distance {d:0.0})");
            }
    }
}
