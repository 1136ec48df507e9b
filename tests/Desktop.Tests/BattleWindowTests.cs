using System.Numerics;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Battle.Controls;

namespace HordeSquad.Desktop.Tests;

/// <summary>Runs on its own after the parallel window tests: a whole battle is as heavy as the squad scene.</summary>
[CollectionDefinition(nameof(BattleWindowTests), DisableParallelization = true)]
public sealed class BattleWindowCollection
{
}

[Collection(nameof(BattleWindowTests))]
public class BattleWindowTests : IClassFixture<BattleRunFixture>
{
    private readonly BattleRunFixture run;

    public BattleWindowTests(BattleRunFixture run) => this.run = run;

    /// <summary>The asphalt floor and walls: a neutral grey.</summary>
    private static bool Grey((int r, int g, int b, int a) p) => Math.Abs(p.r - p.g) < 14 && Math.Abs(p.g - p.b) < 18 && p.r is > 60 and < 215;

    /// <summary>A buff button's blue face.</summary>
    private static bool ButtonBlue((int r, int g, int b, int a) p) => p.b > p.r + 40 && p.b > 90;

    /// <summary>A stick's pale knob and ring.</summary>
    private static bool Pale((int r, int g, int b, int a) p) => p.r > 225 && p.g > 220 && p.b > 205;

    /// <summary>A zombie's green skin.</summary>
    private static bool ZombieGreen((int r, int g, int b, int a) p) => p.g > p.r + 35 && p.g > p.b + 35;

    /// <summary>Anything of colour in the world: soldiers, zombies, effects (not floor, not walls).</summary>
    private static bool Coloured((int r, int g, int b, int a) p) => !Grey(p) && Math.Max(p.r, Math.Max(p.g, p.b)) - Math.Min(p.r, Math.Min(p.g, p.b)) > 40;

    private static Rect Centred(Rect topLeft) =>
        new(topLeft.x + topLeft.width / 2f - BattleControlsLayout.Reference.X / 2f, BattleControlsLayout.Reference.Y / 2f - topLeft.y - topLeft.height / 2f, topLeft.width, topLeft.height);

    [Fact]
    public void Level_two_shows_the_map_the_squad_the_zombies_and_the_controls()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[LevelManager] no", run.Output, StringComparison.Ordinal);
        Assert.NotNull(run.Image);
        Directory.CreateDirectory(Path.GetDirectoryName(BattleRunFixture.KeptCopy)!);
        File.Copy(run.ScreenshotPath, BattleRunFixture.KeptCopy, overwrite: true);
        int w = run.Image!.Width, h = run.Image.Height;

        var floor = run.Count(w / 2, h / 2, w / 2, h / 2, Grey);
        Assert.True(floor > w * h * 0.5, $"only {floor} of {w * h} pixels look like the asphalt map");

        var reference = BattleControlsLayout.Reference;
        for (var i = 0; i < BattleControlsLayout.Buffs.Length; i++)
        {
            var r = BattleControlsLayout.BuffRect(i);
            var blue = run.CountOnCanvas(Centred(r), reference, ButtonBlue);
            Assert.True(blue > 0.2 * r.width * r.height * Fit(), $"buff button {i}: only {blue} blue pixels");
        }
        foreach (var dx in new[] { BattleControlsLayout.StickInset.X, reference.X - BattleControlsLayout.StickInset.X })
        {
            var stick = new Rect(dx - 90f, reference.Y - BattleControlsLayout.StickInset.Y - 90f, 180f, 180f);
            var pale = run.CountOnCanvas(Centred(stick), reference, Pale);
            Assert.True(pale > 0.1 * 180 * 180 * Fit(), $"stick at x {dx}: only {pale} pale pixels");
        }

        // The world left of the buff column and above the sticks: the squad and the zombies it fights.
        int wx = (int)(w * 0.38f), wy = (int)(h * 0.42f);
        var zombies = run.Count(wx, wy, wx, wy, ZombieGreen);
        Assert.True(zombies > 30, $"only {zombies} zombie-green pixels on the map");
        var colour = run.Count(wx, wy, wx, wy, Coloured);
        Assert.True(colour > zombies + 60, $"only {colour} coloured pixels on the map beside {zombies} of zombies: no squad");

        double Fit() => Math.Pow(Engine.UI.Core.Canvas.ScaleFor(w, h, reference).Scale, 2);
    }

    /// <summary>The HUD's dark panels.</summary>
    private static bool PanelDark((int r, int g, int b, int a) p) => p.b > p.r + 8 && p.r < 95 && p.g < 110;

    [Fact]
    public void The_huds_mission_panel_stands_wholly_below_the_banner_strip()
    {
        BannerChecks.AssertStripOnTop(run);
        var reference = BannerChecks.Reference;
        var mission = Game.UI.Hud.UIInGameLayout.MissionRect;
        // The whole top bar hangs below the strip: the panel's body lies a strip's height lower than its place on a bare canvas.
        var body = new Rect(mission.x, mission.y - BannerChecks.StripHeight, mission.width - 60f, mission.height - 60f);
        var dark = run.CountOnCanvas(body, reference, PanelDark);
        Assert.True(dark > 0.4 * body.width * body.height * BannerChecks.Fit(run), $"only {dark} dark pixels where the mission panel should be");
        // Between the strip and the panel's top edge no part of the panel shows.
        var panelTop = mission.y + mission.height / 2f - BannerChecks.StripHeight;
        var gapTop = reference.Y / 2f - BannerChecks.StripHeight;
        Assert.True(panelTop <= gapTop, $"the panel's top edge at {panelTop} reaches into the strip at {gapTop}");
        var gap = new Rect(mission.x, (panelTop + gapTop) / 2f + 4f, mission.width - 60f, Math.Max(4f, gapTop - panelTop - 14f));
        var inGap = run.CountOnCanvas(gap, reference, PanelDark);
        Assert.True(inGap < 0.15 * gap.width * gap.height * BannerChecks.Fit(run), $"{inGap} panel pixels between the strip and the panel");
    }
}
