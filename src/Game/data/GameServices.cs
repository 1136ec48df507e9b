using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Data;

/// <summary>
/// Installs the platform services the game reads through its static facades: data folder, settings,
/// packed and procedural resources, clock and random. The window host calls this before booting.
/// </summary>
public static class GameServices
{
    /// <summary>File of the key-value settings inside the data folder.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>The data folder's name ("horde-squad" under the XDG data home) and the environment variable that tests and CI point elsewhere.</summary>
    public static readonly DataFolderNames DataFolderNames = new("horde-squad", "HORDE_SQUAD_DATA_DIR");

    /// <summary>The clock the window host installed, or null (a headless run); the root scene hands it to the ad layer.</summary>
    public static IClock? BootClock { get; private set; }

    /// <summary>Resolves the data folder from <paramref name="args"/> and the environment and installs everything.</summary>
    public static DataFolder Install(string[] args, Func<string, string?> environment, IClock clock, int? seed)
    {
        var folder = DataFolder.Resolve(args, environment, DataFolderNames);
        Log.Info($"[GameServices] data folder {folder.Path} ({folder.Source})");
        Application.persistentDataPath = folder.Path;
        BootClock = clock;
        DateTimeConverter.localNow = () => clock.LocalNow;
        Settings.Install(new JsonSettingsStore(folder.GetFilePath(SettingsFileName)));
        Resources.Install(new FileResourceStore());
        DeviceInfo.Install(new DesktopDeviceInfo());
        UrlOpener.Install(new SystemUrlOpener());
        ContentRegistry.RegisterAll();
        // A fixed seed replays a run exactly; otherwise every start differs.
        GameRandom.Reset(seed ?? unchecked((int)clock.UtcNow.Ticks));
        return folder;
    }
}
