using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Data;

/// <summary>Receives the developer flag's new value each time it is set.</summary>
public delegate void DebugModeChangedDelegate(bool isOn);

/// <summary>
/// The developer panel. For now only its class-wide flag, change event and log exist, so the UI
/// root, the statistics and the ad layer can already write to it; the panel itself grows here.
/// </summary>
public class DebugMode : Behaviour
{
    private static bool isDebugMode;

    /// <summary>Announced on every set of <see cref="IsDebugMode"/>, with the new value.</summary>
    public static event DebugModeChangedDelegate? OnDebugModeChanged;

    /// <summary>The developer flag. Setting it notifies every subscriber, even when the value is unchanged.</summary>
    public static bool IsDebugMode
    {
        get => isDebugMode;
        set
        {
            isDebugMode = value;
            OnDebugModeChanged?.Invoke(value);
        }
    }

    /// <summary>Writes a line to the engine log (as an error when <paramref name="isError"/>).</summary>
    public static void Log(object? log, bool isError = false)
    {
        var text = log?.ToString() ?? string.Empty;
        if (isError) Engine.Diagnostics.Log.Error(text);
        else Engine.Diagnostics.Log.Info(text);
    }

    /// <summary>Same as <see cref="Log"/> with the error flag set.</summary>
    public static void LogError(object? log) => Log(log, true);

    /// <summary>Refreshes the panel's win/lose streak label; nothing to refresh until the panel exists.</summary>
    public static void UpdateWinLose()
    {
    }
}
