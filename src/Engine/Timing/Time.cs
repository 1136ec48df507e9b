using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Timing;

/// <summary>Static access to the running engine's clocks.</summary>
public static class Time
{
    private static TimeState T => Runtime.Current.Time;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float deltaTime => T.deltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float unscaledDeltaTime => T.unscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float time => T.time;

    /// <summary>Unscaled seconds since start.</summary>
    public static float unscaledTime => T.unscaledTime;

    /// <summary>Real seconds since start.</summary>
    public static float realtimeSinceStartup => T.realtimeSinceStartup;

    /// <summary>Frames started so far.</summary>
    public static int frameCount => T.frameCount;

    /// <summary>Frames drawn so far.</summary>
    public static int renderedFrameCount => T.renderedFrameCount;

    /// <summary>Game-time multiplier; 0 stops fixed steps and scaled clocks (1 is normal speed).</summary>
    public static float timeScale
    {
        get => T.timeScale;
        set => T.timeScale = value;
    }

    /// <summary>Seconds per fixed step.</summary>
    public static float fixedDeltaTime
    {
        get => T.fixedDeltaTime;
        set => T.fixedDeltaTime = value;
    }

    /// <summary>Scaled time of the current fixed step.</summary>
    public static float fixedTime => T.fixedTime;

    /// <summary>Longest frame, in seconds, the game clock accepts; a longer frame (a stall, a debugger stop) counts as this long.</summary>
    public static float maximumDeltaTime
    {
        get => T.maximumDeltaTime;
        set => T.maximumDeltaTime = value;
    }

    /// <summary>Frames per second the host aims for.</summary>
    public static int targetFrameRate
    {
        get => T.targetFrameRate;
        set => T.targetFrameRate = value;
    }
}
