/*
 * Checks one screenshot of the boss-wave scene for the boss, its warning rings, the squad and the
 * approaching zombies. The test maps the scene's world positions to pixels, then counts non-grass
 * or red pixels in a box around each expected place. The ring check follows the line from boss to
 * anchor, so it proves the warning's direction as well as its presence.
 */
using System.Numerics;
using HordeSquad.Game.Dev;

namespace HordeSquad.Desktop.Tests;

public class BossWaveWindowTests : IClassFixture<BossWaveRunFixture>
{
    private readonly BossWaveRunFixture run;

    public BossWaveWindowTests(BossWaveRunFixture run) => this.run = run;

    /// <summary>The warning marker's red rings.</summary>
    private static bool MarkerRed((int r, int g, int b, int a) p) => p.r > 190 && p.r > p.g + 60 && p.r > p.b + 60;

    [Fact]
    public void The_boss_shows_its_warning_marker_toward_the_squad_while_the_wave_closes_in()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.False(run.Output.Contains($"no scene named \"{BossWaveScene.Name}\"", StringComparison.Ordinal),
            "the window does not know the scene: it must be registered in DevScenes");
        Assert.NotNull(run.Image);
        Directory.CreateDirectory(Path.GetDirectoryName(BossWaveRunFixture.KeptCopy)!);
        File.Copy(run.ScreenshotPath, BossWaveRunFixture.KeptCopy, overwrite: true);
        int w = run.Image!.Width, h = run.Image.Height;
        var ppu = h / (2f * BossWaveScene.ViewSize);
        (int x, int y) Px(Vector2 world) => ((int)(w / 2f + world.X * ppu), (int)(h / 2f - world.Y * ppu));
        int U(float units) => (int)(units * ppu);
        // Serves as the test for anything drawn on the field, so the boxes below show that
        // something stands there, not what it is.
        bool NotGrass((int r, int g, int b, int a) p) => !WindowRunFixture.Grassy(p);

        var (bx, by) = Px(BossWaveScene.BossAt + new Vector2(0f, 1f));
        var boss = run.Count(bx, by, U(0.8f), U(1f), NotGrass);
        Assert.True(boss > 1500, $"only {boss} non-grass pixels where the boss stands");

        // The marker's rings lie on the line from the boss toward the leader at the anchor.
        var dir = Vector2.Normalize(BossWaveScene.AnchorAt - BossWaveScene.BossAt);
        var rings = 0;
        for (var i = 0; i < 4; i++)
        {
            // Samples 1.5, 3.1, 4.7 and 6.3 units from the boss. The 1.6 step keeps these one-unit
            // boxes apart even on a diagonal, so no red pixel counts for two rings.
            var (mx, my) = Px(BossWaveScene.BossAt + dir * (1.5f + 1.6f * i));
            if (run.Count(mx, my, U(0.5f), U(0.5f), MarkerRed) > 40) rings++;
        }
        // One ring may be missing, for instance when something is drawn over it.
        Assert.True(rings >= 3, $"only {rings} of 4 warning rings toward the squad");

        var (ax, ay) = Px(BossWaveScene.AnchorAt + new Vector2(0f, 0.2f));
        var squad = run.Count(ax, ay, U(1.6f), U(1.2f), NotGrass);
        Assert.True(squad > 2000, $"only {squad} non-grass pixels where the squad stands");

        // The wave: zombies between the entry points on the right and the squad.
        var (zx, zy) = Px(new Vector2(3.5f, -2.5f));
        // The box runs from 1 to 6 across and from -5 to 0 up, in world units.
        var wave = run.Count(zx, zy, U(2.5f), U(2.5f), NotGrass);
        Assert.True(wave > 6000, $"only {wave} non-grass pixels where the wave should be closing in");
    }
}
