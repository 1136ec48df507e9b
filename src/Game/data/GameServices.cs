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

    /// <summary>The run's clock the window host installed, or null (a headless run that set none).</summary>
    public static IClock? BootClock => PlatformServices.Current.Clock;

    /// <summary>Resolves the data folder from <paramref name="args"/> and the environment and installs everything.</summary>
    public static DataFolder Install(string[] args, Func<string, string?> environment, IClock clock, int? seed)
    {
        var folder = DataFolder.Resolve(args, environment);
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
