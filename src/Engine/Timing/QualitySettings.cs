using HordeSquad.Engine.Hosting;

namespace HordeSquad.Engine.Timing;

/// <summary>Static access to the running engine's display pacing; the window host applies it between frames.</summary>
public static class QualitySettings
{
    /// <summary>Vertical blanks per frame the window waits for (0 = off, so <see cref="Time.targetFrameRate"/> paces alone).</summary>
    public static int vSyncCount
    {
        get => Runtime.Current.Time.vSyncCount;
        set => Runtime.Current.Time.vSyncCount = Math.Max(0, value);
    }
}
