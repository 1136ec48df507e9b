namespace HordeSquad.Engine.Platform;

/// <summary>Facts about the device and the build that screens, feedback mails and quality settings read.</summary>
public interface IDeviceInfo
{
    /// <summary>The kind of machine.</summary>
    RuntimePlatform platform { get; }

    /// <summary>The build's bundle version number.</summary>
    int bundleVersion { get; }

    /// <summary>Model or machine name.</summary>
    string deviceModel { get; }

    /// <summary>Installed memory, megabytes.</summary>
    int systemMemorySize { get; }

    /// <summary>Graphics adapter name.</summary>
    string graphicsDeviceName { get; }

    /// <summary>Graphics adapter vendor.</summary>
    string graphicsDeviceVendor { get; }

    /// <summary>Graphics API and version.</summary>
    string graphicsDeviceVersion { get; }

    /// <summary>Graphics memory, megabytes (0 when the adapter does not say).</summary>
    int graphicsMemorySize { get; }
}
