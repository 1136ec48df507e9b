namespace HordeSquad.Engine.Timing;

/// <summary>The runtime's clocks. Game time stops at time scale 0; unscaled and real time never do.</summary>
public sealed class TimeState
{
    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : frameDelta;

    /// <summary>Real seconds of this frame, ignoring the time scale.</summary>
    public float unscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start (the fixed-step clock inside FixedUpdate).</summary>
    public float time => InFixedStep ? fixedTime : scaledTime;

    /// <summary>Unscaled seconds since start.</summary>
    public float unscaledTime { get; internal set; }

    /// <summary>Real seconds since start, as reported by the host.</summary>
    public float realtimeSinceStartup { get; internal set; }

    /// <summary>Frames started so far (the first frame is 1).</summary>
    public int frameCount { get; internal set; }

    /// <summary>Frames the host has drawn so far (an update without a draw counts in <see cref="frameCount"/> only).</summary>
    public int renderedFrameCount { get; internal set; }

    /// <summary>Game-time multiplier; 0 stops fixed steps and scaled clocks.</summary>
    public float timeScale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Seconds of game time per fixed step.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled time at the current fixed step.</summary>
    public float fixedTime { get; internal set; }

    /// <summary>Longest scaled frame accepted, seconds, so a stall never runs a burst of fixed steps.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames per second the host aims for.</summary>
    public int targetFrameRate { get; set; } = 60;

    /// <summary>Vertical blanks per frame the window waits for: 0 paces by <see cref="targetFrameRate"/> alone.</summary>
    public int vSyncCount { get; set; } = 1;

    /// <summary>True while FixedUpdate and the physics step run.</summary>
    public bool InFixedStep { get; internal set; }

    private float scale = 1f;
    internal float frameDelta;
    internal float scaledTime;
    internal float fixedAccumulator;
}
