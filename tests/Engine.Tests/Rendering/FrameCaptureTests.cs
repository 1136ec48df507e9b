using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Tests.Platform;

namespace HordeSquad.Engine.Tests.Rendering;

public sealed class FrameCaptureTests
{
    [Fact]
    public void The_headless_host_answers_a_capture_with_a_plain_frame_of_its_size_in_the_next_update()
    {
        using var host = new HeadlessHost(width: 320, height: 480);
        Texture? frame = null;
        var calls = 0;
        host.Do(() => FrameCapture.CaptureToTexture(t => { frame = t; calls++; }));
        host.Step();
        Assert.Equal(0, calls); // filled after this frame's draw, handed over in the next update
        host.Step();
        Assert.Equal(1, calls);
        Assert.NotNull(frame);
        Assert.Equal((320, 480), (frame!.width, frame.height));
        Assert.Equal(Color.black, frame.GetPixel(10, 10));
        host.Step(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_png_capture_is_written_and_a_bad_path_reports_false()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(width: 64, height: 32);
        var path = Path.Combine(folder.Path, "shot.png");
        bool? saved = null, refused = null;
        host.Do(() =>
        {
            FrameCapture.CaptureToPng(path, ok => saved = ok);
            FrameCapture.CaptureToPng(Path.Combine(folder.Path, "no\0such", "x.png"), ok => refused = ok);
        });
        using var log = new LogCapture();
        host.Step(2);
        Assert.True(saved);
        Assert.False(refused);
        var back = PngDecoder.Decode(File.ReadAllBytes(path));
        Assert.Equal((64, 32), (back!.width, back.height));
    }

    [Theory]
    [InlineData(1080, 1920, ScreenOrientation.Portrait)]
    [InlineData(800, 800, ScreenOrientation.Portrait)]
    [InlineData(1920, 1080, ScreenOrientation.LandscapeLeft)]
    public void The_screen_reports_the_last_drawn_size_and_its_orientation(int width, int height, ScreenOrientation expected)
    {
        using var host = new HeadlessHost(width: width, height: height);
        host.Step();
        Assert.Equal((width, height, expected), host.Do(() => (Screen.width, Screen.height, Screen.orientation)));
        host.Do(() => Screen.sleepTimeout = SleepTimeout.NeverSleep);
        Assert.Equal(SleepTimeout.NeverSleep, host.Do(() => Screen.sleepTimeout));
    }
}
