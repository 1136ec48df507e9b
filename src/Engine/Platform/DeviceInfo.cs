namespace HordeSquad.Engine.Platform;

/// <summary>The installed device facts. Before any install a <see cref="FakeDeviceInfo"/> answers, so tests read fixed values.</summary>
public static class DeviceInfo
{
    private static IDeviceInfo current => PlatformServices.Current.Device;

    /// <summary>The installed device.</summary>
    public static IDeviceInfo Current => current;

    /// <summary>Installs <paramref name="device"/> (the desktop reading at boot, a fake in tests).</summary>
    public static void Install(IDeviceInfo device)
    {
        ArgumentNullException.ThrowIfNull(device);
        PlatformServices.Current.Device = device;
    }
}
