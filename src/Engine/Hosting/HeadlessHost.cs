using System.Numerics;
using HordeSquad.Engine.Input;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Hosting;

/// <summary>
/// Runs the engine with no window and no device: a fixed frame delta, scripted input, and a draw
/// sink that records instead of drawing. Scene tests drive it step by step.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly InputSnapshot snapshot = new();

    /// <summary>
    /// Makes a host and its engine (which becomes the current one), and starts the game's random source
    /// from <paramref name="seed"/>, so the same seed replays the same run.
    /// </summary>
    public HeadlessHost(float frameDelta = 1f / 60f, int width = 1080, int height = 1920, int seed = 0)
    {
        FrameDelta = frameDelta;
        Width = width;
        Height = height;
        Seed = seed;
        GameRandom.Reset(seed);
        Runtime = new Runtime();
        Source = Input;
    }

    /// <summary>The engine this host steps.</summary>
    public Runtime Runtime { get; }

    /// <summary>Keys and pointer set by the test.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>Where each frame's input is polled from: <see cref="Input"/> unless a recorder or player is installed.</summary>
    public IInputSource Source { get; set; }

    /// <summary>What the last frame drew.</summary>
    public RecordingDrawSink Draw { get; } = new();

    /// <summary>Seconds per frame.</summary>
    public float FrameDelta { get; set; }

    /// <summary>Back-buffer size in pixels.</summary>
    public int Width { get; set; }

    /// <summary>Back-buffer size in pixels.</summary>
    public int Height { get; set; }

    /// <summary>The seed the run was made with (the one <see cref="GameRandom"/> started from).</summary>
    public int Seed { get; }

    /// <summary>Runs <paramref name="frames"/> whole frames (update, draw, end of frame).</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Runtime.HasQuit; i++)
        {
            Source.Poll(snapshot);
            Runtime.Tick(FrameDelta, snapshot);
            Runtime.Render(Draw, Width, Height);
            // No back buffer to read: a capture asked for gets a plain frame of the screen size.
            Runtime.Captures?.FulfilPlain(Width, Height);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds (checked before each frame); false when <paramref name="maxFrames"/> ran out.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (Check(condition)) return true;
            Step();
        }
        return Check(condition);
    }

    /// <summary>Steps for about <paramref name="seconds"/> of frame time.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f)));

    /// <summary>Runs test code as if inside a frame (engine current, main-thread context installed).</summary>
    public void Do(Action action) => Runtime.RunOnMain(action);

    /// <summary>Runs test code that returns a value.</summary>
    public T Do<T>(Func<T> func)
    {
        T result = default!;
        Runtime.RunOnMain(() => result = func());
        return result;
    }

    /// <summary>Sends the app to the background (true) or back (false).</summary>
    public void Pause(bool paused) => Runtime.SetPaused(paused);

    /// <summary>Window focus gained or lost.</summary>
    public void Focus(bool focused) => Runtime.SetFocused(focused);

    /// <summary>Closes the app (quit callbacks, then everything destroyed).</summary>
    public void Quit() => Runtime.Quit();

    /// <summary>Presses and releases the pointer at a screen point over two frames.</summary>
    public void Click(Vector2 screen)
    {
        Input.PointerDown(screen);
        Step();
        Input.PointerUp();
        Step();
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Tap(Key key)
    {
        Input.Press(key);
        Step();
        Input.Release(key);
        Step();
    }

    private bool Check(Func<bool> condition) => Do(condition);

    /// <summary>Ends the run: every object is destroyed (OnDisable, OnDestroy run) and what the run registered is dropped.</summary>
    public void Dispose() => Runtime.Dispose();
}
