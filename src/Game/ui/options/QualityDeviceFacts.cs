namespace HordeSquad.Game.UI.Options;

/// <summary>Fixed device facts: the test fake, and the stand-in until the host hands in its own reading.</summary>
public sealed record QualityDeviceFacts(bool IsAndroid, int SystemMemorySize, int GraphicsMemorySize) : IQualityDeviceFacts
{
    /// <summary>
    /// What a desktop without a reader is assumed to have: the memory the runtime sees, and 1 GB of
    /// graphics memory (any desktop GPU that runs the game's GL profile has at least that).
    /// </summary>
    public static QualityDeviceFacts Desktop()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        var mb = bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 4096;
        return new QualityDeviceFacts(false, mb, 1024);
    }
}
