using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Rendering;

/// <summary>
/// Captures of the drawn frame that the game asked for. The host fills them after its next draw pass
/// (<see cref="Fulfil"/>); the callbacks then run in the following frame's update, on the main thread,
/// so game code never runs inside the host's draw.
/// </summary>
public sealed class FrameCaptureSystem : IEngineSystem
{
    private readonly List<CaptureRequest> waiting = new();
    private readonly List<(CaptureRequest Request, Texture? Frame)> ready = new();
    private readonly List<CameraShot> shots = new();

    /// <summary>True while a capture waits for the next draw pass.</summary>
    public bool HasPending => waiting.Count > 0;

    /// <summary>True while a camera capture waits for the host to render it.</summary>
    public bool HasPendingCameras => shots.Count > 0;

    /// <summary>Runs after the UI and the tweens.</summary>
    public int Order => 2000;

    /// <summary>Queues a capture; <paramref name="onCaptured"/> gets the frame, or null when the host could not read it.</summary>
    public void Request(Action<Texture?> onCaptured, string? pngPath = null, Action<bool>? onSaved = null) =>
        waiting.Add(new CaptureRequest(onCaptured, pngPath, onSaved));

    /// <summary>
    /// Queues a render of <paramref name="camera"/> alone into a picture of <paramref name="width"/> x
    /// <paramref name="height"/> pixels, taken once the current frame is drawn; <paramref name="onCaptured"/>
    /// gets it in a later update, or null when the host could not render it.
    /// </summary>
    public void RequestCamera(Camera camera, int width, int height, Action<Texture?> onCaptured)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        shots.Add(new CameraShot(camera, width, height, new CaptureRequest(onCaptured, null, null)));
    }

    /// <summary>
    /// The host renders each waiting camera capture with <paramref name="render"/> (camera, width, height;
    /// null when it could not). A camera destroyed since the request gets null without a render.
    /// </summary>
    public void FulfilCameras(Func<Camera, int, int, Texture?> render)
    {
        if (shots.Count == 0) return;
        var batch = shots.ToArray();
        shots.Clear();
        foreach (var shot in batch)
        {
            Texture? picture = null;
            if (shot.Camera.IsAlive)
            {
                try { picture = render(shot.Camera, shot.Width, shot.Height); }
                catch (Exception e) { Log.Error($"[FrameCapture] rendering {shot.Camera.name} threw: {e.Message}", e); }
            }
            else Log.Warning("[FrameCapture] the camera to capture was destroyed");
            ready.Add((shot.Request, picture));
        }
    }

    /// <summary>The host hands over the frame it just drew (null when it could not read it back).</summary>
    public void Fulfil(Texture? frame)
    {
        foreach (var r in waiting) ready.Add((r, frame));
        waiting.Clear();
    }

    /// <summary>
    /// The headless host's answer: a plain opaque black texture of the back-buffer size, and for each
    /// camera capture one of its own asked size.
    /// </summary>
    public void FulfilPlain(int width, int height)
    {
        FulfilCameras((_, w, h) => Plain(w, h));
        if (HasPending) Fulfil(Plain(width, height));
    }

    private static Texture Plain(int width, int height)
    {
        var frame = new Texture("frame capture", Math.Max(1, width), Math.Max(1, height));
        frame.Fill(Color.black);
        return frame;
    }

    /// <inheritdoc />
    public void Update()
    {
        if (ready.Count == 0) return;
        var batch = ready.ToArray();
        ready.Clear();
        foreach (var (request, frame) in batch) Deliver(request, frame);
    }

    private static void Deliver(CaptureRequest request, Texture? frame)
    {
        if (request.PngPath is string path)
        {
            var saved = false;
            if (frame is not null)
            {
                try
                {
                    PngEncoder.Save(frame, path);
                    saved = true;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    Log.Error($"[FrameCapture] could not write {path}: {e.Message}", e);
                }
            }
            Guard(() => request.OnSaved?.Invoke(saved));
        }
        Guard(() => request.OnCaptured?.Invoke(frame));
    }

    private static void Guard(Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Error($"[FrameCapture] a capture callback threw: {e.Message}", e); }
    }

    private sealed record CameraShot(Camera Camera, int Width, int Height, CaptureRequest Request);

    private sealed record CaptureRequest(Action<Texture?>? OnCaptured, string? PngPath, Action<bool>? OnSaved);
}
