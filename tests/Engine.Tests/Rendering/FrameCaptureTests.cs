/*
 * Checks that captures of the whole frame or of one camera reach their callbacks with the right
 * size, and that the Screen values follow the host. A capture is only a request: it is queued
 * inside host.Do, filled after a frame is drawn, and answered in the update of the following step.
 * Tests therefore step twice before they look at a result. The last test skips the queue and
 * renders a camera straight into a recording sink to check its geometry.
 */
using HordeSquad.Engine.Core;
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
        // More frames must not repeat the answer: one request gives one callback.
        host.Step(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_png_capture_is_written_and_a_bad_path_reports_false()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(width: 64, height: 32);
        var path = Path.Combine(folder.Path, "shot.png");
        // Null means "not answered yet". Both asserts below fail on null, so they also prove that
        // each callback ran.
        bool? saved = null, refused = null;
        host.Do(() =>
        {
            FrameCapture.CaptureToPng(path, ok => saved = ok);
            // A null character is not allowed in a path, so this write cannot succeed. The failure
            // has to arrive as false in the callback and must not stop the good capture queued
            // before it.
            FrameCapture.CaptureToPng(Path.Combine(folder.Path, "no\0such", "x.png"), ok => refused = ok);
        });
        using var log = new LogCapture();
        host.Step(2);
        Assert.True(saved);
        Assert.False(refused);
        var back = PngDecoder.Decode(File.ReadAllBytes(path));
        Assert.Equal((64, 32), (back!.width, back.height));
    }

    /// <summary>
    /// The 800 x 800 row fixes the tie: a square screen counts as portrait, and landscape needs a
    /// width greater than the height.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScreenOrientation.Portrait)]
    [InlineData(800, 800, ScreenOrientation.Portrait)]
    [InlineData(1920, 1080, ScreenOrientation.LandscapeLeft)]
    public void The_screen_reports_the_last_drawn_size_and_its_orientation(int width, int height, ScreenOrientation expected)
    {
        using var host = new HeadlessHost(width: width, height: height);
        // Screen reports the size last drawn, so one frame has to be drawn before it is read.
        host.Step();
        Assert.Equal((width, height, expected), host.Do(() => (Screen.width, Screen.height, Screen.orientation)));
        host.Do(() => Screen.sleepTimeout = SleepTimeout.NeverSleep);
        Assert.Equal(SleepTimeout.NeverSleep, host.Do(() => Screen.sleepTimeout));
    }
}

/// <summary>
/// Every test here gets its own host with a red-clearing camera and one white sprite. The
/// constructor steps once so that the camera has already drawn a 100 x 200 frame when a test
/// starts. Keep the sprite the only quad in the scene, because the last test finds it with Single.
/// </summary>
public sealed class CameraCaptureTests : IDisposable
{
    private readonly HeadlessHost host = new(width: 100, height: 200);
    private readonly Camera camera;

    public CameraCaptureTests()
    {
        camera = host.Do(() =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            cam.orthographicSize = 10f;
            cam.backgroundColor = Color.red;
            new GameObject("dot").AddComponent<SpriteRenderer>().sprite = Sprite.FromTexture(Texture.White);
            return cam;
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_headless_host_answers_a_camera_capture_with_a_plain_picture_of_the_asked_size()
    {
        var answers = new List<Texture?>();
        host.Do(() =>
        {
            FrameCapture.CaptureCamera(camera, 400, 800, answers.Add);
            // A second request in the same frame, with another size and shape, must neither
            // replace the first nor overtake it: answers come in the order asked.
            FrameCapture.CaptureCamera(camera, 7, 9, answers.Add);
        });
        host.Step();
        Assert.Empty(answers);
        host.Step();
        Assert.Equal(new[] { (400, 800), (7, 9) }, answers.Select(t => (t!.width, t.height)));
        Assert.False(host.Do(() => FrameCapture.System.HasPendingCameras));
    }

    [Fact]
    public void A_camera_destroyed_before_its_render_gets_no_picture()
    {
        using var log = new LogCapture();
        var answers = new List<Texture?>();
        host.Do(() =>
        {
            // The request is made while the camera is alive and the camera is destroyed before the
            // render. The callback still has to run, with null, so that a caller is not left
            // waiting.
            FrameCapture.CaptureCamera(camera, 40, 80, answers.Add);
            EngineObject.Destroy(camera.gameObject);
        });
        host.Step(2);
        Assert.Equal(new Texture?[] { null }, answers);
        Assert.Equal(1, log.Count("the camera to capture was destroyed"));
    }

    [Fact]
    public void Rendering_one_camera_draws_its_world_scaled_to_the_picture_without_the_screen_overlays()
    {
        var overlays = 0;
        host.Do(() => Runtime.Current.AddRenderLayer(new Core.FrameRenderNote(() => overlays++)));
        host.Step();
        var screen = host.Draw.LastFrame.Single(r => r.Kind == DrawKind.Quad);
        // The step above drew the screen with its overlays and may have raised the count, so it is
        // cleared to measure the camera render alone.
        overlays = 0;
        var picture = new RecordingDrawSink();
        // 400 x 800 has the same 1:2 shape as the screen, so the world scales evenly by 4 and
        // corners can be compared by plain multiplication.
        host.Runtime.RenderCamera(picture, camera, 400, 800);
        Assert.Equal((400, 800), picture.Size);
        Assert.Equal(Color.red, picture.ClearColor);
        Assert.Equal(0, overlays);
        var shot = picture.LastFrame.Single(r => r.Kind == DrawKind.Quad);
        // Four times the screen's 100 x 200 pixels: every corner lands four times as far out.
        Assert.Equal(screen.TopLeft * 4, shot.TopLeft);
        Assert.Equal(screen.BottomRight * 4, shot.BottomRight);
        // The camera keeps the viewport of the frame on screen.
        Assert.Equal(new Rect(0, 0, 100, 200), camera.pixelRect);
    }
}
