using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Rendering;

/// <summary>
/// Asks the host for a copy of the frame as drawn. Ask at the end of a frame (after a
/// <c>WaitForEndOfFrame</c>); the answer arrives in a later frame's update. The window host reads its
/// back buffer; the headless host answers with a plain texture of the screen size.
/// </summary>
public static class FrameCapture
{
    /// <summary>The current engine's capture queue.</summary>
    public static FrameCaptureSystem System => Runtime.Current.GetOrAddSystem<FrameCaptureSystem>();

    /// <summary>Captures the next drawn frame into a new texture (null when the host could not read it).</summary>
    public static void CaptureToTexture(Action<Texture?> onCaptured) => System.Request(onCaptured);

    /// <summary>
    /// Renders <paramref name="camera"/> alone into a picture of <paramref name="width"/> x <paramref name="height"/>
    /// pixels once this frame is drawn (the window into an off-screen target, the headless host a plain
    /// picture of that size); <paramref name="onCaptured"/> gets it, or null, in a later update.
    /// </summary>
    public static void CaptureCamera(Camera camera, int width, int height, Action<Texture?> onCaptured) =>
        System.RequestCamera(camera, width, height, onCaptured);

    /// <summary>Captures the next drawn frame and writes it as a PNG file at <paramref name="path"/>; <paramref name="onSaved"/> says whether it was written.</summary>
    public static void CaptureToPng(string path, Action<bool>? onSaved = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        System.Request(_ => { }, path, onSaved);
    }
}
