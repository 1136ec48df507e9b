namespace HordeSquad.Engine.Platform;

/// <summary>A device whose every fact a test sets; the defaults describe a small Linux box.</summary>
public sealed class FakeDeviceInfo : IDeviceInfo
{
    /// <inheritdoc />
    public RuntimePlatform platform { get; set; } = RuntimePlatform.LinuxPlayer;

    /// <inheritdoc />
    public int bundleVersion { get; set; } = 100000;

    /// <inheritdoc />
    public string deviceModel { get; set; } = "Test Machine";

    /// <inheritdoc />
    public int systemMemorySize { get; set; } = 4096;

    /// <inheritdoc />
    public string graphicsDeviceName { get; set; } = "Test Adapter";

    /// <inheritdoc />
    public string graphicsDeviceVendor { get; set; } = "Test Vendor";

    /// <inheritdoc />
    public string graphicsDeviceVersion { get; set; } = "OpenGL 3.0";

    /// <inheritdoc />
    public int graphicsMemorySize { get; set; } = 512;
}
