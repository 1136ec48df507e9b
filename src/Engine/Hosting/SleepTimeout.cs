namespace HordeSquad.Engine.Hosting;

/// <summary>The special values of <see cref="Screen.sleepTimeout"/>.</summary>
public static class SleepTimeout
{
    /// <summary>The screen never dims while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The operating system decides.</summary>
    public const int SystemSetting = -2;
}
