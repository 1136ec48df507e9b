namespace HordeSquad.Engine.Hosting;

/// <summary>What the game asked of the screen in this run (sleep time-out, allowed rotations); read through <see cref="Screen"/>.</summary>
public sealed class ScreenState : IEngineSystem
{
    /// <summary>Seconds of no input before the screen may dim; negative values are the special "never" and "system" settings.</summary>
    public int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>Whether the device may turn to landscape-left on its own.</summary>
    public bool autorotateToLandscapeLeft { get; set; } = true;

    /// <summary>Whether the device may turn to landscape-right on its own.</summary>
    public bool autorotateToLandscapeRight { get; set; } = true;
}
