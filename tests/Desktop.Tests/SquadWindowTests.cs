using System.Numerics;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Squad;
using HordeSquad.Game.Dev;

namespace HordeSquad.Desktop.Tests;

/// <summary>
/// Runs on its own after the parallel window tests: the squad window is the heaviest scene, and running it
/// beside them slows their windows enough that HP bars timed in real seconds go out before their screenshots.
/// </summary>
[CollectionDefinition(nameof(SquadWindowTests), DisableParallelization = true)]
public sealed class SquadWindowCollection
{
}

[Collection(nameof(SquadWindowTests))]
public class SquadWindowTests : IClassFixture<SquadRunFixture>
{
    private readonly SquadRunFixture run;

    public SquadWindowTests(SquadRunFixture run) => this.run = run;

    /// <summary>The sand floor: warm and pale.</summary>
    private static bool Sandy((int r, int g, int b, int a) p) => p.r > 190 && p.g > 160 && p.b > 95 && p.r - p.b > 35;

    /// <summary>The crosshair's red ring.</summary>
    private static bool CrossRed((int r, int g, int b, int a) p) => p.r > 200 && p.g < 120 && p.b < 120;

    /// <summary>Hit sparks: hot orange.</summary>
    private static bool Spark((int r, int g, int b, int a) p) => p.r > 220 && p.g > 90 && p.g < 200 && p.b < 100;

    [Fact]
    public void The_squad_stands_in_formation_round_its_leader_firing_at_zombies_with_the_crosshair_up_and_right()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.False(run.Output.Contains($"no scene named \"{SquadScene.Name}\"", StringComparison.Ordinal),
            "the window does not know the scene: it must be registered in DevScenes");
        Assert.NotNull(run.Image);
        Directory.CreateDirectory(Path.GetDirectoryName(SquadRunFixture.KeptCopy)!);
        File.Copy(run.ScreenshotPath, SquadRunFixture.KeptCopy, overwrite: true);
        int w = run.Image!.Width, h = run.Image.Height;
        // The follow camera, 26 units tall, frames the leader half the sticks' band above the view's centre.
        var ppu = h / (2f * SquadLibrary.CameraSize);
        var centre = SquadScene.SquadAt - new Vector2(0f, SquadLibrary.ControlsBand * 0.5f);
        (int x, int y) Px(Vector2 world) => ((int)(w / 2f + (world.X - centre.X) * ppu), (int)(h / 2f - (world.Y - centre.Y) * ppu));
        int U(float units) => Math.Max(1, (int)(units * ppu));

        var sand = run.Count(w / 2, h / 2, w / 2, h / 2, Sandy);
        Assert.True(sand > w * h * 0.5, $"only {sand} of {w * h} pixels look like sand");

        foreach (var slot in FormationController.GetPosAroundCenterPoint(SquadScene.Roster.Length, 3f))
        {
            var (sx, sy) = Px(SquadScene.SquadAt + slot + new Vector2(0f, 0.7f));
            var soldier = run.Count(sx, sy, U(0.5f), U(0.7f), p => !Sandy(p));
            Assert.True(soldier > U(0.5f) * U(0.7f), $"slot {slot}: only {soldier} non-sand pixels where a soldier should stand");
        }

        var (cx, cy) = Px(SquadScene.SquadAt + Vector2.Normalize(SquadScene.Aim) * 10f);
        var cross = run.Count(cx, cy, U(0.9f), U(0.9f), CrossRed);
        Assert.True(cross > U(0.5f) * U(0.5f), $"only {cross} red pixels where the crosshair should be");
        var elsewhere = run.Count(w - cx, cy, U(0.9f), U(0.9f), CrossRed);
        Assert.True(elsewhere < cross / 4, $"{elsewhere} red pixels mirrored to the left: the crosshair is not where the aim points");

        var sparks = 0;
        foreach (var at in SquadScene.ZombiesAt)
        {
            var (zx, zy) = Px(SquadScene.SquadAt + at + new Vector2(0f, 0.6f));
            sparks += run.Count(zx, zy, U(1f), U(1f), Spark);
        }
        Assert.True(sparks > 20, $"only {sparks} spark pixels round the zombies: the squad is not hitting them");
    }
}
