using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Data.DevTools;

/// <summary>
/// Renders one camera into an offscreen picture of a given size. The window host installs a capture
/// that draws into a render target after the frame; until then (and without a window) the answer is
/// a blank picture of the asked size.
/// </summary>
public static class CameraCapture
{
    private sealed class Holder
    {
        public Func<Camera, int, int, Texture>? Capture;
    }

    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The installed capture (camera, width and height in pixels); null restores the blank answer.</summary>
    public static Func<Camera, int, int, Texture>? Capture
    {
        get => holder.Value.Capture;
        set => holder.Value.Capture = value;
    }

    /// <summary>A picture of <paramref name="camera"/> of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static Texture Render(Camera camera, int width, int height) =>
        Capture?.Invoke(camera, width, height) ?? new Texture("capture", width, height);
}
