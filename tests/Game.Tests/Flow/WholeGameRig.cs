using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Converters;
using HordeSquad.Game.Core.Save;
using HordeSquad.Game.Data;
using HordeSquad.Game.Dev;
using HordeSquad.Game.UI.Localization;
using HordeSquad.Tests.Support;

namespace HordeSquad.Game.Tests.Flow;

/// <summary>
/// The whole game on headless hosts over one data folder, as a player's machine keeps it: the settings in
/// the folder's file, the shipped resources, a local clock that moves one day on with every level won (so the
/// daily reward and the free spin come due at each return home), the log captured. A restart disposes the host and starts a new
/// one on the same folder.
/// </summary>
internal sealed class WholeGameRig : IDisposable
{
    public static readonly DateTime FirstDay = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly Func<DateTime> previousNow = DateTimeConverter.localNow;

    public WholeGameRig(int seed, GameAutopilot? pilot = null)
    {
        Seed = seed;
        DateTimeConverter.localNow = () => FirstDay.AddDays(DataManager.UserData?.level ?? 1);
        Resources.Install(new FileResourceStore());
        Game.Content.ContentRegistry.RegisterAll();
        Start(pilot);
    }

    public int Seed { get; }
    public DataFolderScope Folder { get; } = new();
    public LogCapture Log { get; } = new();
    public HeadlessHost Host { get; private set; } = null!;
    public AutoplayHarness Harness { get; private set; } = null!;
    public GameAutopilot Pilot => Harness.Pilot;

    /// <summary>The host and harness of the next start; <paramref name="pilot"/> defaults to a fresh autopilot for ten levels.</summary>
    public void Start(GameAutopilot? pilot = null)
    {
        Host = new HeadlessHost(seed: Seed);
        Settings.Install(new JsonSettingsStore(Folder.File(GameServices.SettingsFileName)));
        Host.Runtime.Audio.Sink = new Engine.Audio.NullAudioSink();
        Host.Do(() => SystemLanguage.Override = "en_GB.UTF-8");
        Harness = new AutoplayHarness(Host, pilot ?? new GameAutopilot(Seed, 10));
    }

    /// <summary>Quits the running game the way the window's close does, then starts a new host on the same folder.</summary>
    public void QuitAndRestart(GameAutopilot? pilot = null)
    {
        Host.Quit();
        Harness.Dispose();
        Host.Dispose();
        Start(pilot);
    }

    /// <summary>The profile as the save file on disk holds it now; null before the first save.</summary>
    public GameData? OnDisk()
    {
        if (!File.Exists(Folder.File(DataManager.SaveName + ".gd"))) return null;
        using var stream = File.OpenRead(Folder.File(DataManager.SaveName + ".gd"));
        return NrbfReader.Read<GameData>(stream) ?? throw new InvalidDataException("the save file holds no profile");
    }

    /// <summary>Error lines logged so far.</summary>
    public IReadOnlyList<string> Errors() => Log.Lines(LogLevel.Error);

    public void Dispose()
    {
        Harness.Dispose();
        Host.Dispose();
        Log.Dispose();
        Folder.Dispose();
        DateTimeConverter.localNow = previousNow;
        Resources.Reset();
        Settings.Reset();
    }
}
