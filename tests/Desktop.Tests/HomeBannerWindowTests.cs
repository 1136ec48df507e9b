namespace HordeSquad.Desktop.Tests;

public class HomeBannerWindowTests : IClassFixture<HomeBannerRunFixture>
{
    private readonly HomeBannerRunFixture run;

    public HomeBannerWindowTests(HomeBannerRunFixture run) => this.run = run;

    [Fact]
    public void Home_shows_the_banner_strip_across_the_top_with_nothing_of_the_screen_under_it()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        Directory.CreateDirectory(Path.GetDirectoryName(HomeBannerRunFixture.KeptCopy)!);
        File.Copy(run.ScreenshotPath, HomeBannerRunFixture.KeptCopy, overwrite: true);
        BannerChecks.AssertStripOnTop(run);
        // A bounded run is a development run: no app-open ad covers home.
        Assert.DoesNotContain("ADOPEN Displayed", run.Output, StringComparison.Ordinal);
    }

    /// <summary>The coin counter's dark slate pill.</summary>
    private static bool PillSlate((int r, int g, int b, int a) p) => p.b > p.r + 8 && p.r < 95 && p.g < 110;

    [Fact]
    public void The_coin_counter_stands_wholly_below_the_banner_strip()
    {
        var reference = BannerChecks.Reference;
        var stripBottom = reference.Y / 2f - BannerChecks.StripHeight;
        // Across the pill's middle (clear of the coin icon at its left end): just under the strip the map shows,
        // a little lower the pill's face.
        var gap = new Engine.Rendering.Rect(-300f, stripBottom - 10f, 300f, 12f);
        var inGap = run.CountOnCanvas(gap, reference, PillSlate);
        Assert.True(inGap < 0.15 * gap.width * gap.height * BannerChecks.Fit(run), $"{inGap} pill pixels right under the strip: the counter starts under the banner");
        var face = new Engine.Rendering.Rect(-300f, stripBottom - 90f, 300f, 60f);
        var onFace = run.CountOnCanvas(face, reference, PillSlate);
        Assert.True(onFace > 0.5 * face.width * face.height * BannerChecks.Fit(run), $"only {onFace} pill pixels below the strip: no coin counter there");
    }
}
