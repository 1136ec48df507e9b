namespace HordeSquad.Desktop.Tests;

/// <summary>
/// Level 3 (survival on the snow map) in the window, 15 s of frames in: the squad by the map's entry at the
/// bottom, above the sticks, zombies on the field, the crosshair held toward them and the mission panel with its timer.
/// </summary>
[Collection(nameof(BattleWindowTests))]
public class BattleLevelThreeWindowTests : IClassFixture<BattleLevelThreeRunFixture>
{
    private readonly BattleLevelThreeRunFixture run;

    public BattleLevelThreeWindowTests(BattleLevelThreeRunFixture run) => this.run = run;

    /// <summary>Snow: pale and nearly without colour.</summary>
    private static bool Snow((int r, int g, int b, int a) p) => Math.Min(p.r, Math.Min(p.g, p.b)) > 200 && Math.Max(p.r, Math.Max(p.g, p.b)) - Math.Min(p.r, Math.Min(p.g, p.b)) < 30;

    /// <summary>A zombie's green skin.</summary>
    private static bool ZombieGreen((int r, int g, int b, int a) p) => p.g > p.r + 35 && p.g > p.b + 35;

    /// <summary>The red crosshair laid over the snow: a light red, far from the saturated badges and hit bars.</summary>
    private static bool CrosshairTint((int r, int g, int b, int a) p) => p.r > 215 && p.g > 140 && p.r - p.g is > 20 and < 80 && p.r - p.b is > 20 and < 80;

    /// <summary>A soldier's outline and dark kit (the snow, the walls and the sticks are all light).</summary>
    private static bool Dark((int r, int g, int b, int a) p) => Math.Max(p.r, Math.Max(p.g, p.b)) < 80;

    /// <summary>The mission panel's dark slate face.</summary>
    private static bool PanelSlate((int r, int g, int b, int a) p) => Math.Max(p.r, Math.Max(p.g, p.b)) < 110 && p.b >= p.r;

    /// <summary>The mission title's yellow letters.</summary>
    private static bool TitleYellow((int r, int g, int b, int a) p) => p.r > 190 && p.g > 150 && p.b < 130;

    [Fact]
    public void Level_three_shows_the_squad_the_zombies_the_crosshair_and_the_mission_panel()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.DoesNotContain("[LevelManager] no", run.Output, StringComparison.Ordinal);
        Assert.NotNull(run.Image);
        Directory.CreateDirectory(Path.GetDirectoryName(BattleLevelThreeRunFixture.KeptCopy)!);
        File.Copy(run.ScreenshotPath, BattleLevelThreeRunFixture.KeptCopy, overwrite: true);
        int w = run.Image!.Width, h = run.Image.Height;

        var snow = run.Count(w / 2, h / 2, w / 2, h / 2, Snow);
        Assert.True(snow > w * h * 0.4, $"only {snow} of {w * h} pixels look like the snow map");

        // The field between the score panel and the sticks, left of the buff column.
        int fx = (int)(w * 0.41f), fy = (int)(h * 0.5f), fhw = (int)(w * 0.4f), fhh = (int)(h * 0.28f);
        var zombies = run.Count(fx, fy, fhw, fhh, ZombieGreen);
        Assert.True(zombies > 30, $"only {zombies} zombie-green pixels on the field");
        var crosshair = run.Count(fx, fy, fhw, fhh, CrosshairTint);
        Assert.True(crosshair > 800, $"only {crosshair} crosshair pixels on the field: the aim is not shown");

        // Just above the sticks: the squad held near the map's entry by its bottom edge.
        var squad = run.Count((int)(w * 0.4f), (int)(h * 0.7f), (int)(w * 0.4f), (int)(h * 0.075f), Dark);
        Assert.True(squad > 80, $"only {squad} dark pixels along the bottom of the map above the sticks: no squad");

        // The mission panel at the top left: its slate face and the survival title.
        int px = (int)(w * 0.38f), py = (int)(h * 0.075f), phw = (int)(w * 0.32f), phh = (int)(h * 0.035f);
        var slate = run.Count(px, py, phw, phh, PanelSlate);
        Assert.True(slate > 4 * phw * phh * 0.4, $"only {slate} slate pixels where the mission panel belongs");
        var title = run.Count(px, py, phw, phh, TitleYellow);
        Assert.True(title > 100, $"only {title} yellow pixels: the mission title is missing");
    }
}
