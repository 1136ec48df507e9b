namespace HordeSquad.Engine.Platform;

/// <summary>
/// The desktop's own facts, read from the runtime at start. The graphics facts are unknown until the
/// window host has its device and fills them in.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    /// <summary>Bundle version of the desktop build.</summary>
    public const int DesktopBundleVersion = 100000;

    /// <inheritdoc />
    public RuntimePlatform platform { get; } =
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <inheritdoc />
    public int bundleVersion => DesktopBundleVersion;

    /// <inheritdoc />
    public string deviceModel { get; } = $"{Environment.MachineName} ({System.Runtime.InteropServices.RuntimeInformation.OSDescription})";

    /// <inheritdoc />
    public int systemMemorySize { get; } = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <inheritdoc />
    public string graphicsDeviceName { get; set; } = "unknown";

    /// <inheritdoc />
    public string graphicsDeviceVendor { get; set; } = "unknown";

    /// <inheritdoc />
    public string graphicsDeviceVersion { get; set; } = "unknown";

    /// <inheritdoc />
    public int graphicsMemorySize { get; set; }
}
