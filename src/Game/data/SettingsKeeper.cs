using HordeSquad.Engine.Core;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Data;

/// <summary>Writes the key-value settings when the app goes to the background and when it quits, so no flag is lost.</summary>
public sealed class SettingsKeeper : Behaviour
{
    /// <inheritdoc />
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) Settings.Save();
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit() => Settings.Save();
}
