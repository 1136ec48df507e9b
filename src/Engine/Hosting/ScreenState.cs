namespace HordeSquad.Engine.Hosting;

/// <summary>What the game asked of the screen in this run (sleep time-out, allowed rotations); read through <see cref="Screen"/>.</summary>
public sealed class ScreenState : IEngineSystem
{
    /// <summary>Seconds of no input before the screen may dim; negative values are the special "never" and "system" settings.</summary>
    public int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>Back-buffer width of the last drawn frame, pixels (1080 before the first frame).</summary>
    public int width { get; private set; } = 1080;

    /// <summary>Back-buffer height of the last drawn frame, pixels (1920 before the first frame).</summary>
    public int height { get; private set; } = 1920;

    /// <summary>Whether the device may turn to landscape-left on its own.</summary>
    public bool autorotateToLandscapeLeft { get; set; } = true;

    /// <summary>Whether the device may turn to landscape-right on its own.</summary>
    public bool autorotateToLandscapeRight { get; set; } = true;

    /// <summary>The host's back-buffer size for the frame being drawn, pixels.</summary>
    public void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }
}
