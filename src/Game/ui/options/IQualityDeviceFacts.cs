namespace HordeSquad.Game.UI.Options;

/// <summary>The device facts the quality guess needs. Kept this small so any device-info service can stand behind it.</summary>
public interface IQualityDeviceFacts
{
    /// <summary>True on an Android phone or tablet (its thresholds are higher).</summary>
    bool IsAndroid { get; }

    /// <summary>System memory in MB.</summary>
    int SystemMemorySize { get; }

    /// <summary>Graphics memory in MB.</summary>
    int GraphicsMemorySize { get; }
}
