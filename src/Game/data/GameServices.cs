using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Content;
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

    /// <summary>The run's clock the window host installed, or null (a headless run that set none).</summary>
    public static IClock? BootClock => PlatformServices.Current.Clock;

    /// <summary>The lock on the data folder this process holds for its whole run, or null before <see cref="Install"/>.</summary>
    public static DataFolderLock? FolderLock { get; private set; }

    /// <summary>The data folder another game process held when <see cref="Install"/> gave up, or null.</summary>
    public static string? BusyFolder { get; private set; }

    /// <summary>
    /// Resolves the data folder from <paramref name="args"/> and the environment, takes its lock and installs
    /// everything; null, with nothing installed and the reason logged, when another game process holds the folder.
    /// </summary>
    public static DataFolder? Install(string[] args, Func<string, string?> environment, IClock clock, int? seed)
    {
        var folder = DataFolder.Resolve(args, environment, DataFolderNames);
        // Before anything reads the settings or the profile: a second process must not touch the first one's files.
        var held = DataFolderLock.TryAcquire(folder.Path, out var why);
        if (held is null)
        {
            BusyFolder = folder.Path;
            Log.Error($"[GameServices] the data folder {folder.Path} is in use by another game process ({why})");
            return null;
        }
        FolderLock = held;
        Log.Info($"[GameServices] data folder {folder.Path} ({folder.Source})");
        Application.persistentDataPath = folder.Path;
        // One clock for the run: countdowns, save stamps and the ad layer all read it.
        PlatformServices.Current.Clock = clock;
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
