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
}
