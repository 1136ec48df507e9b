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

    /// <summary>True while a capture waits for the next draw pass.</summary>
    public bool HasPending => waiting.Count > 0;

    /// <summary>Runs after the UI and the tweens.</summary>
    public int Order => 2000;

    /// <summary>Queues a capture; <paramref name="onCaptured"/> gets the frame, or null when the host could not read it.</summary>
    public void Request(Action<Texture?> onCaptured, string? pngPath = null, Action<bool>? onSaved = null) =>
        waiting.Add(new CaptureRequest(onCaptured, pngPath, onSaved));

    /// <summary>The host hands over the frame it just drew (null when it could not read it back).</summary>
    public void Fulfil(Texture? frame)
    {
        foreach (var r in waiting) ready.Add((r, frame));
        waiting.Clear();
    }

    /// <summary>The headless host's answer: a plain opaque black texture of the back-buffer size.</summary>
    public void FulfilPlain(int width, int height)
    {
        if (!HasPending) return;
        var frame = new Texture("frame capture", Math.Max(1, width), Math.Max(1, height));
        frame.Fill(Color.black);
        Fulfil(frame);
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

    private sealed record CaptureRequest(Action<Texture?>? OnCaptured, string? PngPath, Action<bool>? OnSaved);
}
