using HordeSquad.Engine.Input;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Hosting;

/// <summary>What a host drives once per frame: the engine's whole frame, then its draw pass.</summary>
public interface IFrameLoop
{
    /// <summary>Runs one frame (input, fixed steps, updates, end of frame) for <paramref name="deltaSeconds"/> of real time.</summary>
    void Tick(float deltaSeconds, InputSnapshot input);

    /// <summary>Draws the current frame into <paramref name="sink"/> for a back buffer of the given size in pixels.</summary>
    void Render(IDrawSink sink, int width, int height);

    /// <summary>
    /// Draws only <paramref name="camera"/>'s world into <paramref name="sink"/> at the given size, outside
    /// the frame (no end-of-frame work runs); the window uses it for the camera captures the game asked for.
    /// </summary>
    void RenderCamera(IDrawSink sink, Camera camera, int width, int height) { }

    /// <summary>The host's window lost or regained focus, or the app was paused or resumed.</summary>
    void SetPaused(bool paused);

    /// <summary>The host's window gained or lost focus.</summary>
    void SetFocused(bool focused);

    /// <summary>The host is closing; runs quit callbacks once.</summary>
    void Quit();

    /// <summary>True once the game asked to close.</summary>
    bool QuitRequested { get; }

    /// <summary>Frames per second the game asks the host to aim for.</summary>
    int TargetFrameRate => 60;

    /// <summary>Vertical blanks per frame the game asks the window to wait for (0 = no vertical sync).</summary>
    int VSyncCount => 1;

    /// <summary>Frame captures the game asked for; the window fills them after its next draw pass (none when the loop takes none).</summary>
    Rendering.FrameCaptureSystem? Captures => null;
}
