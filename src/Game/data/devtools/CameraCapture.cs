using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Data.DevTools;

/// <summary>
/// Renders one camera into an offscreen picture of a given size. The capture installed at start asks
/// the host through the frame capture: the window renders the camera into a render target once the
/// frame is drawn, the headless host answers with a blank picture of the asked size. The answer comes
/// in a later update.
/// </summary>
public static class CameraCapture
{
    private sealed class Holder
    {
        public Action<Camera, int, int, Action<Texture?>> Capture = FrameCapture.CaptureCamera;
    }

    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The installed capture (camera, width and height in pixels, answer); setting null puts the frame capture back.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static Action<Camera, int, int, Action<Texture?>> Capture
    {
        get => holder.Value.Capture;
        set => holder.Value.Capture = value ?? FrameCapture.CaptureCamera;
    }

    /// <summary>Asks for a picture of <paramref name="camera"/> of <paramref name="width"/> x <paramref name="height"/> pixels; <paramref name="onCaptured"/> gets it, or null when it could not be rendered.</summary>
    public static void Render(Camera camera, int width, int height, Action<Texture?> onCaptured) =>
        holder.Value.Capture(camera, width, height, onCaptured);
}
