namespace HordeSquad.Desktop.Tests;

/// <summary>The screenshot key in the real window: the camera rendered into an off-screen target four times the window's size.</summary>
public sealed class ScreenshotKeyWindowTests : IClassFixture<ScreenshotKeyRunFixture>
{
    private readonly ScreenshotKeyRunFixture run;

    public ScreenshotKeyWindowTests(ScreenshotKeyRunFixture run) => this.run = run;

    [Fact]
    public void The_key_writes_the_camera_at_four_times_the_window_size_showing_the_scene()
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.NotNull(run.Image);
        Assert.True(run.Capture is not null, $"no capture at {run.CapturePath}\n{run.Output}");
        Directory.CreateDirectory(Path.GetDirectoryName(ScreenshotKeyRunFixture.KeptCopy)!);
        File.Copy(run.CapturePath, ScreenshotKeyRunFixture.KeptCopy, overwrite: true);
        var shot = run.Capture!;
        Assert.Equal((run.Image!.Width * 4, run.Image.Height * 4), (shot.Width, shot.Height));

        // The battle demo's grass covers most of the picture, and something other than grass stands on it.
        int grass = 0, other = 0, samples = 0;
        for (var y = 0; y < shot.Height; y += 8)
            for (var x = 0; x < shot.Width; x += 8)
            {
                var i = (y * shot.Width + x) * 4;
                int r = shot.Data[i], g = shot.Data[i + 1], b = shot.Data[i + 2];
                samples++;
                if (g > r + 15 && g > b + 15) grass++;
                else other++;
            }
        Assert.True(grass > samples * 0.6, $"only {grass} of {samples} samples look like grass");
        Assert.True(other > 0, "the capture is one flat colour");
    }
}
